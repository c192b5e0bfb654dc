/*
 * Names the summon price; Ticket is its single member and the default.
 */
namespace Varnis.Data;

public enum GachaPriceType
{
    Ticket = 0,
}
