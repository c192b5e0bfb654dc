/*
 * Colour modes that UIColorEffect turns into shader keywords and a blend factor.
 */
namespace Varnis.Client.TA;

public enum Modes
{
    None = 0,
    ColorAdd = 1,
    ColorSet = 2,
}
