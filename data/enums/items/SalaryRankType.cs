/*
 * Names how a salary rank is given: a number, a range or a top percentage.
 */
namespace Varnis.Data;

public enum SalaryRankType
{
    Numeric = 0,
    NumericRange = 1,
    TopPercent = 2,
}
