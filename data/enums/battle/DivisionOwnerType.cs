/*
 * Numbers the division owners without a None; an unset value is AllianceBuilding.
 */
namespace Varnis.Data;

public enum DivisionOwnerType
{
    AllianceBuilding = 0,
    Castle = 1,
    HeroSquad = 2,
    Stronghold = 3,
}
