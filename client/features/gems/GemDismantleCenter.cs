using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>What dismantling a gem pays back: all the gem material its crafting and each evolution cost.</summary>
public sealed class GemDismantleCenter(Gem owner)
{
    public IEnumerable<GemData> Sames => owner.Data is { } data ? GemLadder.Sames(data) : [];

    /// <summary>The material of the ladder's rows from level 0 up to the gem's own level, summed.</summary>
    public long AcquireCount => owner.Data is { } data && DataManager.Required.DataCaches.Gem.Values is { } rows ? GemLadderRules.AcquireCount(rows, data) : 0;
}
