/*
 * Names the four nations; there is no empty member, so unset reads as Eloin.
 */
namespace Varnis.Data;

public enum NationType
{
    Eloin = 0,
    Huon = 1,
    Roks = 2,
    Barkas = 3,
}
