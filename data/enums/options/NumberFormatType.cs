/*
 * Selects a number's format: percent, plain number or seconds.
 */
namespace Varnis.Data;

public enum NumberFormatType
{
    PercentOnly = 0,
    NumberOnly = 1,
    NumberAsSecond = 2,
}
