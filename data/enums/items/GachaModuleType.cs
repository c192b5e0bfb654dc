/*
 * Combines summon grade with draw count, so one value settles both, as in PremiumTen.
 */
namespace Varnis.Data;

public enum GachaModuleType
{
    NormalOne = 0,
    NormalTen = 1,
    PremiumOne = 2,
    PremiumTen = 3,
}
