/*
 * Numbers the purposes for which a play can be scheduled, from 0 to 22 without gaps.
 * SchedulePlayPurposeTypeExtension sorts them into battle types and groups, so a new purpose has
 * to be considered there too.
 */
namespace Varnis.Data;

public enum SchedulePlayPurposeType
{
    Other = 0,
    AllianceBuildingGather = 1,
    AllianceBuildingVisit = 2,
    BossMonsterAMinionBattle = 3,
    Harvest = 4,
    HarvestBattle = 5,
    Occupation = 6,
    OccupationBatte = 7,
    StrongholdBattle = 8,
    MonsterBattle = 9,
    CastleBattle = 10,
    Scout = 11,
    RallyAllianceBuildingBattle = 12,
    RallyAllianceBuildingJoin = 13,
    RallyCastleBattle = 14,
    RallyCastleJoin = 15,
    RallyStrongholdBattle = 16,
    RallyStrongholdJoin = 17,
    RampartTowerReinforcement = 18,
    ReinforcementCastle = 19,
    SecretOperationMonsterBattle = 20,
    SecretOperationRescueCamp = 21,
    Transport = 22,
}
