/*
 * Names movement events; Waiting is 6, after End at 5, so End is not the highest value.
 */
namespace Varnis.Data;

public enum MovingEventType
{
    Start = 0,
    Acceleration = 1,
    Deploy = 2,
    Kicked = 3,
    Withdraw = 4,
    End = 5,
    Waiting = 6,
}
