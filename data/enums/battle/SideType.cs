/*
 * Tells the two battle sides apart; None is 2, so an unset value reads as OffenseTeam.
 */
namespace Varnis.Data;

public enum SideType
{
    OffenseTeam = 0,
    DefenseTeam = 1,
    None = 2,
}
