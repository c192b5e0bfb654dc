/*
 * Names gem shapes; Blocked is zero, so an unset value matches no shape.
 */
namespace Varnis.Data;

public enum GemType
{
    Blocked = 0,
    Triangle = 1,
    Square = 2,
    Circle = 3,
    Pentagon = 4,
}
