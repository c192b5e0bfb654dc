/*
 * Lists the rule failures a ClientException can carry; the member's name becomes its message.
 */
namespace Varnis.Client;

public enum ClientExceptionCode
{
    Exclusive = 0,
    NoAlliance = 1,
    NoMoreTickets = 2,
    NotEnoughLevel = 3,
    NotInTeam = 4,
    Null = 5,
    SameTeam = 6,
    ZeroQuantity = 7,
    NotHaveTerritory = 8,
    NoAllianceMember = 9,
    NoPermision = 10,
}
