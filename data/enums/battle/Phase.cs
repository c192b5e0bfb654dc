/*
 * Numbers five phases in ascending order, from Start at 0 to Finish at 4.
 */
namespace Varnis.Data;

public enum Phase
{
    Start = 0,
    Begin = 1,
    Loop = 2,
    End = 3,
    Finish = 4,
}
