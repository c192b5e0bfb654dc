/*
 * Numbers the sources of hero pieces; an unset value is Gacha.
 */
namespace Varnis.Data;

public enum HeroPieceGetLink
{
    Gacha = 0,
    Limitedshop = 1,
    Shop = 2,
    Vip = 3,
}
