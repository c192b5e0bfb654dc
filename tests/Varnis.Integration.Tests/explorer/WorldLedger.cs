using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// What the sample player holds, point by point, item by item and troop kind by troop kind at home ("point 10000",
/// "item 200101", "troop 1001" with their quantities): as the stand-in world holds it, or as the game mirrors it.
/// </summary>
public static class WorldLedger
{
    public static IReadOnlyDictionary<string, long> OfTheWorld(SamplePlayer player) =>
        player.Points().Select(static p => (Key: "point " + p.Key, p.Quantity))
            .Concat(player.Items().Select(static i => (Key: "item " + i.Key, i.Quantity)))
            .Concat(player.Troops().Select(static t => (Key: "troop " + t.DataKey, Quantity: t.Count)))
            .Where(static entry => entry.Quantity != 0)
            .GroupBy(static entry => entry.Key)
            .ToDictionary(static g => g.Key, static g => g.Sum(static entry => entry.Quantity));

    public static IReadOnlyDictionary<string, long> OfTheGame()
    {
        if (GameManager.Instance?.Managers is not { } managers)
        {
            return new Dictionary<string, long>();
        }

        return managers.PointManager.FindAllByUser(SamplePlayer.UserInstanceId).Select(static p => (Key: "point " + p.Record.Key, p.Record.Quantity))
            .Concat(managers.StackableManager.FindAllByUser(SamplePlayer.UserInstanceId).Where(static i => !i.Record.Deleted).Select(static i => (Key: "item " + i.Record.Key, i.Record.Quantity)))
            .Concat(managers.TroopManager.FindAllByUser(SamplePlayer.UserInstanceId).Select(static t => (Key: "troop " + t.Record.DataKey, Quantity: t.Record.Count)))
            .Where(static entry => entry.Quantity != 0)
            .GroupBy(static entry => entry.Key)
            .ToDictionary(static g => g.Key, static g => g.Sum(static entry => entry.Quantity));
    }

    /// <summary>The entries that differ, as "key: before -> after".</summary>
    public static IReadOnlyList<string> Differences(IReadOnlyDictionary<string, long> before, IReadOnlyDictionary<string, long> after) =>
    [
        .. before.Keys.Union(after.Keys).Order(StringComparer.Ordinal)
            .Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))
            .Select(key => $"{key}: {before.GetValueOrDefault(key)} -> {after.GetValueOrDefault(key)}"),
    ];
}
