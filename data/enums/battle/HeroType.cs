/*
 * Names the hero kinds; Attack is zero, so an unset value reads as Attack.
 */
namespace Varnis.Data;

[Flags]
public enum HeroType
{
    Attack = 0,
    Balance = 1,
    Beast = 2,
    Defense = 3,
    Gathering = 4,
    Rally = 5,
    Siege = 6,
    Support = 7,
}
