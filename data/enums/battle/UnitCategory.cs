/*
 * Sorts battle units into broad categories; Hero is zero and therefore the default.
 */
namespace Varnis.Data;

public enum UnitCategory
{
    Hero = 0,
    Mob = 1,
    Projectile = 2,
    Building = 3,
    Parts = 4,
    Troop = 5,
}
