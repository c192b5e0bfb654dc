/*
 * Numbers alliance grades so that each value equals the digit in its name: R4 is 4.
 */
namespace Varnis.Data;

public enum AllianceMemberGrade
{
    R0 = 0,
    R1 = 1,
    R2 = 2,
    R3 = 3,
    R4 = 4,
    R5 = 5,
}
