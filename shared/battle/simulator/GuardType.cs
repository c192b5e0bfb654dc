/*
 * Marks a hero's post; an unset value reads as Vanguard.
 */
namespace Varnis.Shared.BattleSimulator;

public enum GuardType
{
    Vanguard = 0,
    Captine = 1,
    Rearguard = 2,
}
