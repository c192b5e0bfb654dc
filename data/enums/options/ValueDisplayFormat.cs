/*
 * Selects how a value is displayed; Base is the default, and Hide is a separate value.
 */
namespace Varnis.Data;

public enum ValueDisplayFormat
{
    Base = 0,
    Hide = 1,
    Percent = 2,
    ResourceAmount = 3,
    TimeMinute = 4,
    BuffTimeMinute = 5,
}
