/*
 * Pairs two movement styles with three attack ranges; adding 3 turns a Penetrable value into its
 * PathFind counterpart.
 */
namespace Varnis.Data;

public enum SkillMoveTypes
{
    None = 0,
    PenetrableForMelee = 1,
    PenetrableForDirectionalRange = 2,
    PenetrableForNoneDirectionalRange = 3,
    PathFindForMelee = 4,
    PathFindForDirectionalRange = 5,
    PathFindForNoneDirectionalRange = 6,
}
