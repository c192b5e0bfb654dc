/*
 * Numbers two kinds of consumed material; an unset value is Point.
 */
namespace Varnis.Data;

public enum GuardianConsumedMaterialsType
{
    Point = 0,
    Stackable = 1,
}
