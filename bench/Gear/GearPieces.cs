using Varnis.Client;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Gear;

/// <summary>Gear pieces a benchmark gives the booted city's lord, of the table's kinds by turns, a third of the kinds worn.</summary>
internal static class GearPieces
{
    private const long FirstPiece = 8_100_000;

    /// <summary>Gives the lord pieces until it owns <paramref name="count"/>; the sample's own beyond the count are taken away.</summary>
    public static void Give(int count)
    {
        var managers = GameManager.Instance!.Managers;
        var owned = My.LordGears.ToList();
        managers.LordGearManager.Upsert([.. owned.Skip(count).Select(static gear => new LordGearDataRecord { InstanceId = gear.Record.InstanceId, UserInstanceId = gear.Record.UserInstanceId, Key = gear.Record.Key, Deleted = true })]);
        var keys = DataManager.Instance!.DataCaches.LordGear.Rows.Select(static row => row.Key).ToArray();
        managers.LordGearManager.Upsert([.. Enumerable.Range(0, Math.Max(0, count - owned.Count)).Select(i => new LordGearDataRecord
        {
            InstanceId = FirstPiece + i, UserInstanceId = My.UserInstanceId, Key = keys[i % keys.Length], EnhancedLevel = i % 4,
        })]);
        managers.Shout();
        if (My.LordGears.Count() != count)
        {
            throw new InvalidOperationException($"the lord owns {My.LordGears.Count()} pieces, not {count}");
        }
    }
}
