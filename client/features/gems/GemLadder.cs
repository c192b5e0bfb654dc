using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The gem rows of one shape and tier, level 0 upward: each row's material is what reaching it costs.</summary>
public static class GemLadder
{
    /// <summary>The row of that shape, tier and level; none when the ladder stops below it.</summary>
    public static GemData? Find(GemType type, int tier, int level) =>
        DataManager.Required.DataCaches.Gem.Values is { } rows ? GemLadderRules.Find(rows, type, tier, level) : null;

    /// <summary>Every row of the gem's ladder, in table order.</summary>
    public static IEnumerable<GemData> Sames(GemData gem) =>
        DataManager.Required.DataCaches.Gem.Values.Where(row => row.Type == gem.Type && row.Tier == gem.Tier);
}
