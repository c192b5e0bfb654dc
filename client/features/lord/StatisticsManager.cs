using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The players' counters. The monster answers read the local player's counters only: the client also holds
/// counters fetched for other lords' windows, and those must not open monsters to this player.
/// </summary>
public sealed class StatisticsManager() : RecordManager<StatisticsDataRecord, Statistics>(announcesRemovals: true)
{
    private const long EventMonsterFirst = 500000;
    private const long EventMonsterLast = 599999;

    public Statistics? FindByStatisticsType(StatisticsType type) => All.FirstOrDefault(statistics => statistics.Record.Type == type);

    /// <summary>The local player's kill of that monster, whatever its count.</summary>
    public Statistics? FindMonsterKilledByMonsterDataKey(long key) =>
        Mine().FirstOrDefault(statistics => statistics.Record.Type == StatisticsType.MonsterKill && KeyOf(statistics) == key);

    public int GetHuntableMonsterMaxLevel() => Huntable(eventMonsters: false);

    public int GetHuntableEventMonsterMaxLevel() => Huntable(eventMonsters: true);

    public long GetMonsterAttackTryCount(long key)
    {
        var value = string.Format(CultureInfo.InvariantCulture, "AttackMonster,{0}", key);
        return Mine().FirstOrDefault(statistics => statistics.Record.Type == StatisticsType.FieldPlayActionCount && statistics.Record.Value == value)?.Record.Count ?? 0;
    }

    /// <summary>A counter's value as a whole number; 0 when it is not one.</summary>
    public static long ConvertValue(string? value) => long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    protected override long KeyOf(StatisticsDataRecord record) => record.InstanceId;

    protected override long OwnerOf(StatisticsDataRecord record) => record.UserInstanceId;

    protected override bool Removes(StatisticsDataRecord record) => record.Deleted;

    protected override Statistics Create(StatisticsDataRecord record, IReporter? reporter) => new(record, reporter);

    private static bool IsEventMonster(long key) => key is >= EventMonsterFirst and <= EventMonsterLast;

    private static long KeyOf(Statistics statistics) => ConvertValue(statistics.Record.Value);

    private IEnumerable<Statistics> Mine()
    {
        var me = My.UserInstanceId;
        return me == 0 ? [] : FindAllByUser(me);
    }

    // The level after the highest killed one, capped by the table; before any kill the table's lowest level.
    // A kill whose key has no monster row adds nothing.
    private int Huntable(bool eventMonsters)
    {
        if (DataManager.Required.DataCaches.MonsterSquad.Values is not { Count: > 0 } rows)
        {
            return 0;
        }

        var killed = Mine()
            .Where(statistics => statistics.Record.Type == StatisticsType.MonsterKill && statistics.Record.Count > 0 && IsEventMonster(KeyOf(statistics)) == eventMonsters)
            .Select(statistics => DataManager.Required.DataCaches.MonsterSquad.Find(KeyOf(statistics)))
            .OfType<MonsterSquadData>()
            .ToList();
        if (killed.Count == 0)
        {
            return rows.Min(row => row.DisplayLevel);
        }

        var capRows = rows.Where(row => !eventMonsters || IsEventMonster(row.Key)).ToList();
        var cap = capRows.Count == 0 ? 0 : capRows.Max(row => row.DisplayLevel);
        return Math.Min(killed.Max(row => row.DisplayLevel) + 1, cap);
    }
}
