/*
 * Tells whether salary is in competition or calculation, with None as the default.
 */
namespace Varnis.Data;

public enum SalaryStateType
{
    None = 0,
    Competition = 1,
    Calculation = 2,
}
