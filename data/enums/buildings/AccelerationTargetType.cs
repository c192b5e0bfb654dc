/*
 * Names what a speed-up applies to; All is int.MaxValue, with every bit but the sign set.
 */
namespace Varnis.Data;

[Flags]
public enum AccelerationTargetType
{
    None = 0,
    Build = 1,
    Craft = 2,
    Treat = 3,
    HeroSquad = 4,
    Research = 5,
    Training = 6,
    Trap = 7,
    All = 2147483647,
}
