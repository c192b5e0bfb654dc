using Varnis.Data;

namespace Varnis.Client;

/// <summary>What dismantling a gem pays back: all the gem material its crafting and each evolution cost.</summary>
public sealed class GemDismantleCenter(Gem owner)
{
    public IEnumerable<GemData> Sames => owner.Data is { } data ? GemLadder.Sames(data) : [];

    /// <summary>The material of the ladder's rows from level 0 up to the gem's own level, summed.</summary>
    public long AcquireCount
    {
        get
        {
            var level = owner.Data?.Level ?? -1;
            var sum = 0L;
            foreach (var row in Sames.Where(row => row.Level <= level))
            {
                sum = row.GemNeedStackableQuantity > long.MaxValue - sum ? long.MaxValue : sum + row.GemNeedStackableQuantity;
            }

            return sum;
        }
    }
}
