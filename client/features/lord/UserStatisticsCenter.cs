/*
 * Walks the player's counter records on each read and keeps no totals. A figure is either the
 * count of the first record with a given value text, or a sum over the records of one type. The
 * monster check alone goes past these records to the manager.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's counters summed into the figures the lord windows show; computed on every read.</summary>
public sealed class UserStatisticsCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Statistics> All => Managers.StatisticsManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>
    /// Matches on the value text alone, whatever the type; the first match wins, and no match gives
    /// 0.
    /// </summary>
    public long FindStatisticsByValue(string value) => All.FirstOrDefault(statistics => statistics.Record.Value == value)?.Record.Count ?? 0;

    public long FindStatisticsSum(StatisticsType type, string value) =>
        All.Where(statistics => statistics.Record.Type == type && statistics.Record.Value == value).Sum(statistics => statistics.Record.Count);

    public long FindSumCountByStatisticsType(StatisticsType type) => All.Where(statistics => statistics.Record.Type == type).Sum(statistics => statistics.Record.Count);

    /// <summary>
    /// Adds the numbers held in Value, not Count: "5" and "7" give 12, and text that is no whole
    /// number adds 0.
    /// </summary>
    public long FindSumValueByStatisticsType(StatisticsType type) =>
        All.Where(statistics => statistics.Record.Type == type).Sum(statistics => StatisticsManager.ConvertValue(statistics.Record.Value));

    public long BattleCount => FindStatisticsByValue("LordBattleCount");

    public long WinCount => FindStatisticsByValue("LordBattleWin");

    public long LoseCount => FindStatisticsByValue("LordBattleDefeat");

    public long AttackWinCount => FindStatisticsByValue("AttackWinCount");

    public long AttackLoseCount => FindStatisticsByValue("AttackLoseCount");

    public long DefenseWinCount => FindStatisticsByValue("DefenseWinCount");

    public long ScoutCount => FindStatisticsByValue("Scout");

    public long KillCount => FindStatisticsSum(StatisticsType.BattleResult, "KillCounts");

    public long DeathCount => FindSumCountByStatisticsType(StatisticsType.TroopDeath);

    public long TreatmentTroopCount => FindSumValueByStatisticsType(StatisticsType.TroopTreatByKey);

    /// <summary>
    /// A fraction, not a percentage: 3 wins in 4 battles give 0.75. The cast prevents integer
    /// division.
    /// </summary>
    public float WiningRate => BattleCount < 1 ? 0f : (float)WinCount / BattleCount;

    /// <summary>
    /// Answers for the local player, whoever the owner is; a record with count 0 also qualifies.
    /// </summary>
    public bool IsKillMonster(long key) => Managers.StatisticsManager.FindMonsterKilledByMonsterDataKey(key) is not null;
}
