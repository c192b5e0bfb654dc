/*
 * Numbers the guardian states that ToGuardianStateType derives from a hero squad's state.
 */
namespace Varnis.Data;

public enum GuardianStateType
{
    Reserved = 0,
    Moving = 1,
    Defending = 2,
    Returning = 3,
}
