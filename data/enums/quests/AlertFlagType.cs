/*
 * Names alert styles, with None as the default for no alert.
 */
namespace Varnis.Data;

public enum AlertFlagType
{
    None = 0,
    Abstract = 1,
    Sum = 2,
    Precise = 3,
}
