/*
 * Classifies scheduled plays by the battle they lead to and by the group they belong to. The
 * methods are independent lookups without state, and their groups can overlap:
 * AllianceBuildingVisit is both PvP and reinforcement. The group tests answer false for a purpose
 * they don't list, whereas the battle type lookup throws.
 */
namespace Varnis.Data;

public static class SchedulePlayPurposeTypeExtension
{
    /// <summary>
    /// Solo, rally start and rally join purposes can share one result, as RallyCastleBattle and
    /// RallyCastleJoin both give RallyCastle. Purposes without an arm, such as Scout or Transport,
    /// throw, so callers must filter them out first.
    /// </summary>
    public static BattleType GetBattleType(this SchedulePlayPurposeType purpose) => purpose switch
    {
        SchedulePlayPurposeType.AllianceBuildingVisit => BattleType.AllianceBuilding,
        SchedulePlayPurposeType.BossMonsterAMinionBattle => BattleType.BossMonsterAMinion,
        SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.HarvestBattle => BattleType.Treasure,
        SchedulePlayPurposeType.Occupation or SchedulePlayPurposeType.OccupationBatte => BattleType.Outpost,
        SchedulePlayPurposeType.MonsterBattle or SchedulePlayPurposeType.SecretOperationMonsterBattle => BattleType.Monster,
        SchedulePlayPurposeType.CastleBattle => BattleType.Castle,
        SchedulePlayPurposeType.RallyAllianceBuildingBattle or SchedulePlayPurposeType.RallyAllianceBuildingJoin => BattleType.RallyAllianceBuilding,
        SchedulePlayPurposeType.RallyCastleBattle or SchedulePlayPurposeType.RallyCastleJoin => BattleType.RallyCastle,
        SchedulePlayPurposeType.RallyStrongholdBattle or SchedulePlayPurposeType.RallyStrongholdJoin => BattleType.Stronghold,
        _ => throw new NotSupportedException($"No battle type for the purpose {purpose}."),
    };

    /// <summary>
    /// Being PvP doesn't guarantee a battle type: Scout is true here but makes GetBattleType throw.
    /// </summary>
    public static bool IsPvpPurpose(this SchedulePlayPurposeType purpose) => purpose
        is SchedulePlayPurposeType.AllianceBuildingVisit
        or SchedulePlayPurposeType.HarvestBattle
        or SchedulePlayPurposeType.CastleBattle
        or SchedulePlayPurposeType.Scout
        or SchedulePlayPurposeType.RallyAllianceBuildingBattle
        or SchedulePlayPurposeType.RallyAllianceBuildingJoin
        or SchedulePlayPurposeType.RallyCastleBattle
        or SchedulePlayPurposeType.RallyCastleJoin;

    /// <summary>
    /// Shares no purpose with IsPvpPurpose, which covers the castle and alliance building rallies.
    /// </summary>
    public static bool IsPveRallyPurpose(this SchedulePlayPurposeType purpose) => purpose
        is SchedulePlayPurposeType.RallyStrongholdBattle
        or SchedulePlayPurposeType.RallyStrongholdJoin;

    /// <summary>
    /// Of these three, AllianceBuildingVisit alone has a battle type.
    /// </summary>
    public static bool IsReinforcementPurpose(this SchedulePlayPurposeType purpose) => purpose
        is SchedulePlayPurposeType.AllianceBuildingVisit
        or SchedulePlayPurposeType.RampartTowerReinforcement
        or SchedulePlayPurposeType.ReinforcementCastle;
}
