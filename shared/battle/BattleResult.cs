/*
 * Collects what a division battle produced and answers questions about it: who won, how much power
 * each side lost, how kills were shared and how much hero experience a division earns. The battle
 * code adds divisions to each side and sets the logs; the readers then compute from those live
 * objects. Winning is decided by the victory condition, which receives this result and can read
 * its properties. Answers are not cached, so asking before the divisions are filled in, or after
 * they change, gives a different result.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Battle;

/// <summary>
/// The outcome of a division battle. It holds the division data objects themselves, so everything it answers is
/// computed from them at the time of the question.
/// </summary>
public sealed class BattleResult
{
    private const double WinnerExpWeight = 0.8;
    private const double LoserExpWeight = 0.2;

    /// <summary>
    /// The report sequence is kept as passed, not copied, so a lazy sequence would run again on
    /// each read.
    /// </summary>
    public BattleResult(IVictoryCondition victoryCondition, IEnumerable<DivisionBattle.PhaseAttackReport> phaseReports)
    {
        VictoryCondition = victoryCondition;
        PhaseReports = phaseReports;
    }

    public List<DivisionData> AttackerDivisionDatas { get; } = [];

    public List<DivisionData> DefenderDivisionDatas { get; } = [];

    /// <summary>Searched by <see cref="GetDivisionTroop"/>; the battle leaves it empty.</summary>
    public List<DivisionData> Divisions { get; } = [];

    public IEnumerable<DivisionBattle.PhaseAttackReport> PhaseReports { get; }

    public List<float> AttackerMoraleLog { get; private set; } = [];

    public List<float> DefenderMoraleLog { get; private set; } = [];

    public List<float> DefenderBattleWallLog { get; private set; } = [];

    public RemarkableBattleEvent[] AttackerRemarkableLogs { get; private set; } = [];

    public RemarkableBattleEvent[] DefenderRemarkableLogs { get; private set; } = [];

    public IVictoryCondition VictoryCondition { get; }

    /// <summary>
    /// Asked anew on each read. A victory condition must not read this property in turn, or the two
    /// would call each other without end.
    /// </summary>
    public bool AttackerIsWin => VictoryCondition.AttackerIsWin(this);

    public bool DefenderIsWin => VictoryCondition.DefenderIsWin(this);

    public float AttackerPowerLossAmount => GetPowerLossAmount(AttackerDivisionDatas);

    public float DefenderPowerLossAmount => GetPowerLossAmount(DefenderDivisionDatas);

    public float AttackerPowerLossRate => GetPowerLossRate(AttackerDivisionDatas);

    public float DefenderPowerLossRate => GetPowerLossRate(DefenderDivisionDatas);

    public bool AttackerCompletelyDestroyed => IsZeroTroops(AttackerDivisionDatas);

    public bool DefenderCompletelyDestroyed => IsZeroTroops(DefenderDivisionDatas);

    public IEnumerable<string> Texts => [string.Empty];

    public static float GetPowerLossAmount(IEnumerable<DivisionData> divisions)
    {
        // The input is read twice below, so it is listed first; a lazy sequence would otherwise
        // run twice.
        var list = divisions.ToList();
        return list.Sum(division => division.StartPower) - list.Sum(division => division.CurrentPower);
    }

    /// <summary>Not a number when the divisions had no power to start with.</summary>
    public static float GetPowerLossRate(IEnumerable<DivisionData> divisions)
    {
        var list = divisions.ToList();
        // With a start power of 1000 and 250 left, the rate is 1 - 0.25 = 0.75.
        return 1 - list.Sum(division => division.CurrentPower) / list.Sum(division => division.StartPower);
    }

    /// <summary>Only troops count: traps and heroes do not keep a side alive.</summary>
    public static bool IsZeroTroops(IEnumerable<DivisionData> divisions) =>
        divisions.SelectMany(division => division.Troops).Sum(troop => troop.SurviveTroopCount) == 0;

    /// <summary>The division's share of its side's troop kills, 0 when the side killed nothing.</summary>
    public static float GetKillContribution(IEnumerable<DivisionData> divisions, DivisionData division)
    {
        // Counts the kills of this battle over the whole side. The cast to double below keeps the
        // fraction, which integer division would drop: 30 kills out of 120 give 0.25.
        var total = divisions.SelectMany(entry => entry.Troops).Sum(troop => troop.NewKillCount);
        var own = division.Troops.Sum(troop => troop.NewKillCount);
        return total == 0 ? 0 : (float)((double)own / total);
    }

    public void AddAttackerDivision(DivisionData divisionDataRecord) => AttackerDivisionDatas.Add(divisionDataRecord);

    public void AddDefenderDivision(DivisionData divisionDataRecord) => DefenderDivisionDatas.Add(divisionDataRecord);

    public void SetMoraleLogs(IEnumerable<float> attackerMorales, IEnumerable<float> defenderMorales)
    {
        // The values are copied into new lists, so a caller may reuse its own. A second call
        // replaces the earlier log and does not extend it.
        AttackerMoraleLog = [.. attackerMorales];
        DefenderMoraleLog = [.. defenderMorales];
    }

    public void SetRemarkableEvents(
        IReadOnlyDictionary<int, RemarkableBattleEventType> attackerEvents,
        IReadOnlyDictionary<int, RemarkableBattleEventType> defenderEvents)
    {
        // The dictionary key becomes the phase, so a side has at most one remarkable event per
        // phase.
        AttackerRemarkableLogs = ToEvents(attackerEvents);
        DefenderRemarkableLogs = ToEvents(defenderEvents);
    }

#pragma warning disable SA1313, IDE1006 // the parameter keeps the name, spelling included, that the battle's callers have always given it
    public void SetBattleWallBitalityLogs(IEnumerable<float> BattleWallBitalities) => DefenderBattleWallLog = [.. BattleWallBitalities];
#pragma warning restore SA1313, IDE1006

    /// <summary>
    /// Returns the live list, so a caller that adds or removes entries changes the outcome, the
    /// loss figures and the contributions.
    /// </summary>
    public List<DivisionData> GetAttackerDivision() => AttackerDivisionDatas;

    public List<DivisionData> GetDefenderDivision() => DefenderDivisionDatas;

    public List<DivisionData> GetDivisionTroops() => Divisions;

    /// <summary>
    /// Null when no entry has the id. The two side lists are not searched.
    /// </summary>
    public DivisionData? GetDivisionTroop(long instanceId) => Divisions.FirstOrDefault(division => division.InstanceId == instanceId);

    public float GetAttackerDivisionKillContribution(long divisionInstanceId) =>
        KillContribution(AttackerDivisionDatas, divisionInstanceId);

    public float GetDefenderDivisionKillContribution(long divisionInstanceId) =>
        KillContribution(DefenderDivisionDatas, divisionInstanceId);

    /// <summary>
    /// The win test is passed as a function so that the victory condition is consulted after the
    /// cheaper checks have passed.
    /// </summary>
    public int GetAttackerDivisionHeroExpAmount(long divisionInstanceId) =>
        HeroExpAmount(AttackerDivisionDatas, divisionInstanceId, () => AttackerIsWin);

    public int GetDefenderDivisionHeroExpAmount(long divisionInstanceId) =>
        HeroExpAmount(DefenderDivisionDatas, divisionInstanceId, () => DefenderIsWin);

    /// <summary>
    /// Adds up this battle's losses of the same troop across the side's divisions: 40 lost in one
    /// and 10 in another come out as a single entry of 50. The query is lazy and reads the counts
    /// when enumerated, so the losses must have been counted by then.
    /// </summary>
    public IEnumerable<(long TroopDataKey, long LossCount)> GetAttackerLossGroupByTroop() =>
        AttackerDivisionDatas.SelectMany(division => division.Troops)
            .GroupBy(troop => troop.TroopData.Key)
            .Select(group => (group.Key, group.Sum(troop => troop.NewLossCount)));

    /// <summary>
    /// The export runs while the sequence is enumerated, so the records show the divisions at that
    /// moment, and a second pass exports them again.
    /// </summary>
    public IEnumerable<DivisionDataRecord> GetAttackerDivisionRecord() => AttackerDivisionDatas.Select(division => division.Export());

    public IEnumerable<DivisionDataRecord> GetDefenderDivisionRecord() => DefenderDivisionDatas.Select(division => division.Export());

    public IEnumerable<DivisionDataRecord> GetAttackerDivisionRecordOnlyThisBattle() =>
        AttackerDivisionDatas.Select(division => division.ExportOnlyThisBattleTemp());

    public IEnumerable<DivisionDataRecord> GetDefenderDivisionRecordOnlyThisBattle() =>
        DefenderDivisionDatas.Select(division => division.ExportOnlyThisBattleTemp());

    private static RemarkableBattleEvent[] ToEvents(IReadOnlyDictionary<int, RemarkableBattleEventType> events) =>
        events.Select(entry => new RemarkableBattleEvent { Phase = entry.Key, RemarkableBattleEventType = entry.Value }).ToArray();

    private static float KillContribution(List<DivisionData> side, long divisionInstanceId)
    {
        // An id that is not on this side gives 0, the same answer as a division without kills.
        var division = side.FirstOrDefault(entry => entry.InstanceId == divisionInstanceId);
        return division is null ? 0 : GetKillContribution(side, division);
    }

    /// <summary>
    /// Experience grows with the log of the power both sides lost, weighted by the division's kill contribution and
    /// by winning. An id that is no division of this side earns nothing.
    /// </summary>
    private int HeroExpAmount(List<DivisionData> side, long divisionInstanceId, Func<bool> isWin)
    {
        var division = side.FirstOrDefault(entry => entry.InstanceId == divisionInstanceId);
        // A division without heroes has nobody to receive the experience, so it stops here.
        if (division is null || division.Heroes.Count == 0)
        {
            return 0;
        }

        var c = GetKillContribution(side, division);
        // Both sides' losses count, so winner and loser share the same base; just the weight and
        // the kill share set them apart.
        var loss = AttackerPowerLossAmount + DefenderPowerLossAmount;
        // A battle at or below the minimum loss earns nothing, so tiny fights yield no experience.
        if (loss <= TempBalanceData.MinGetHeroExpBattleTotalLossPowerAmount)
        {
            return 0;
        }

        var weight = isWin() ? WinnerExpWeight : LoserExpWeight;
        // The cast drops the fraction. If a loss of 1023 clears the minimum and the division made
        // half the kills, a winner gets 2 * 10 * 0.5 * 0.8 = 8 and a loser 2. Doubling the loss
        // adds a fixed step and does not double the reward.
        return (int)(2 * Math.Log2(loss + 1f) * c * weight);
    }
}
