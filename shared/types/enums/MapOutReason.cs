/*
 * Numbers the map-out reasons; a value left unset reads as __None.
 */
namespace Varnis.Shared;

public enum MapOutReason
{
    __None = 0,
    Cheat = 1,
    KingdomMigrate = 2,
    LongTimeNoSee = 3,
    NormalDefenseFail = 4,
    PenaltyAreaDefeat = 5,
    Skill = 6,
}
