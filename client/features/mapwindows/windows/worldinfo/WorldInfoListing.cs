using System.Numerics;
using Core;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// Which known map objects the world information popup lists for a category: those within <see cref="Radius"/> of
/// the centre tile, by level (either way) and then nearest first, at most <see cref="RowLimit"/>.
/// </summary>
public static class WorldInfoListing
{
    public const int Radius = 15;
    public const int RowLimit = 15;

    /// <summary>The straight-line distance between two world positions, rounded to whole units.</summary>
    public static int Distance(Vector3 from, Vector3 to) => MyMath.RoundToInt(Vector3.Distance(from, to));

    /// <summary>The resource of a resource category; none for the other categories.</summary>
    public static ResourceType? ResourceOf(WorldInfoPopup.ItemType type) => type switch
    {
        WorldInfoPopup.ItemType.Food => ResourceType.Food,
        WorldInfoPopup.ItemType.Wood => ResourceType.Wood,
        WorldInfoPopup.ItemType.Stone => ResourceType.Stone,
        WorldInfoPopup.ItemType.Iron => ResourceType.Iron,
        _ => null,
    };

    /// <summary>The objects of the category to list around <paramref name="centre"/>, in row order.</summary>
    public static IReadOnlyList<object> Pick(Managers managers, WorldInfoPopup.ItemType type, Hex centre, bool ascending)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return type switch
        {
            WorldInfoPopup.ItemType.Castle => Nearest(managers.CastleManager.All.Where(static c => !c.UserCenter.Mine), static c => c.Hex, static c => c.Record.Level, centre, ascending),
            WorldInfoPopup.ItemType.Monster => Nearest(managers.MonsterSquadManager.All.Where(static m => !m.Record.Cleared), static m => m.Hex, static m => m.Level, centre, ascending),
            WorldInfoPopup.ItemType.Stronghold => Nearest(managers.StrongholdManager.All, static s => s.Hex, static s => s.Level, centre, ascending),
            _ when ResourceOf(type) is { } resource =>
                Nearest(managers.TreasureManager.All.Where(t => t.ResourceType == resource), static t => t.Hex, static t => t.Data?.Level ?? 0, centre, ascending),
            _ => [],
        };
    }

    // OrderBy is stable, so equal keys keep the manager's order.
    private static List<object> Nearest<T>(IEnumerable<T> candidates, Func<T, Hex> hex, Func<T, int> level, Hex centre, bool ascending)
        where T : class
    {
        var origin = centre.World3D.ToEngineForm();
        var inRange = candidates.Select(o => (Item: o, Level: level(o), Distance: Distance(origin, hex(o).World3D.ToEngineForm())))
            .Where(static o => o.Distance <= Radius);
        var byLevel = ascending ? inRange.OrderBy(static o => o.Level) : inRange.OrderByDescending(static o => o.Level);
        return [.. byLevel.ThenBy(static o => o.Distance).Take(RowLimit).Select(static o => (object)o.Item)];
    }
}
