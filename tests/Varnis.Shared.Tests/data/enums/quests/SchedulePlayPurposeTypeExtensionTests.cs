/*
 * Checks how each schedule purpose is classified: its battle type, and whether it counts as player
 * against player, as a rally against the environment, or as reinforcement. One table holds the
 * expected answers, and a theory runs over the members of the enumeration itself, looking up the
 * row for each. A purpose added to the enumeration therefore fails until it gets a row.
 */
using Varnis.Data;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Shared.Tests.Data.Enums;

public sealed class SchedulePlayPurposeTypeExtensionTests
{
    // Purpose, battle type (null where none exists), pvp, pve rally, reinforcement.
    private static readonly (P Purpose, BattleType? Battle, bool Pvp, bool PveRally, bool Reinforcement)[] Table =
    [
        (P.Other, null, false, false, false),
        (P.AllianceBuildingGather, null, false, false, false),
        (P.AllianceBuildingVisit, BattleType.AllianceBuilding, true, false, true),
        (P.BossMonsterAMinionBattle, BattleType.BossMonsterAMinion, false, false, false),
        (P.Harvest, BattleType.Treasure, false, false, false),
        (P.HarvestBattle, BattleType.Treasure, true, false, false),
        (P.Occupation, BattleType.Outpost, false, false, false),
        (P.OccupationBatte, BattleType.Outpost, false, false, false),
        (P.StrongholdBattle, null, false, false, false),
        (P.MonsterBattle, BattleType.Monster, false, false, false),
        (P.CastleBattle, BattleType.Castle, true, false, false),
        (P.Scout, null, true, false, false),
        (P.RallyAllianceBuildingBattle, BattleType.RallyAllianceBuilding, true, false, false),
        (P.RallyAllianceBuildingJoin, BattleType.RallyAllianceBuilding, true, false, false),
        (P.RallyCastleBattle, BattleType.RallyCastle, true, false, false),
        (P.RallyCastleJoin, BattleType.RallyCastle, true, false, false),
        (P.RallyStrongholdBattle, BattleType.Stronghold, false, true, false),
        (P.RallyStrongholdJoin, BattleType.Stronghold, false, true, false),
        (P.RampartTowerReinforcement, null, false, false, true),
        (P.ReinforcementCastle, null, false, false, true),
        (P.SecretOperationMonsterBattle, BattleType.Monster, false, false, false),
        (P.SecretOperationRescueCamp, null, false, false, false),
        (P.Transport, null, false, false, false),
    ];

    /// <summary>
    /// The cases come from the enumeration and not from Table, since cases drawn from Table could
    /// not reveal a purpose that the table lacks.
    /// </summary>
    public static TheoryData<P> Purposes() => new(Enum.GetValues<P>());

    [Theory]
    [MemberData(nameof(Purposes))]
    public void ClassifiesEveryPurpose(P purpose)
    {
        // Single throws both when no row and when more than one row matches, so each purpose needs
        // exactly one.
        var row = Table.Single(r => r.Purpose == purpose);

        // A null battle means that GetBattleType must throw NotSupportedException, not return a
        // default. StrongholdBattle is such a case, while RallyStrongholdBattle gives
        // BattleType.Stronghold.
        if (row.Battle is { } battle)
            Assert.Equal(battle, purpose.GetBattleType());
        else
            Assert.Throws<NotSupportedException>(() => purpose.GetBattleType());
        // The flags are independent of the battle type and of each other: Scout is pvp without any
        // battle type, and AllianceBuildingVisit is pvp and reinforcement at once.
        Assert.Equal(row.Pvp, purpose.IsPvpPurpose());
        Assert.Equal(row.PveRally, purpose.IsPveRallyPurpose());
        Assert.Equal(row.Reinforcement, purpose.IsReinforcementPurpose());
    }
}
