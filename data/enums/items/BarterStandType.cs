/*
 * Names barter stands; Dummy is zero, so an unset value is no real stand.
 */
namespace Varnis.Data;

public enum BarterStandType
{
    Dummy = 0,
    HeroRoad = 1,
    Vip = 2,
}
