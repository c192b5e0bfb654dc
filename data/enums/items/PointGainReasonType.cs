/*
 * Names the actions that earn points. The members run alphabetically except
 * AllianceBuildingDemolish, which follows at 17; inserting a member mid-list would shift the later
 * numbers.
 */
namespace Varnis.Data;

public enum PointGainReasonType
{
    ActionPoint = 0,
    DailyLogin = 1,
    ExpEvent = 2,
    Gathering = 3,
    Gold = 4,
    HeroExpBookUse = 5,
    HeroGacha = 6,
    KillEventClose = 7,
    KillEventNotify = 8,
    OneKillBeast = 9,
    OneKillStronghold = 10,
    OneKillTroop = 11,
    OneTroopTraining = 12,
    PowerUp = 13,
    ResourceLooting = 14,
    StackableUse = 15,
    Treatment = 16,
    AllianceBuildingDemolish = 17,
}
