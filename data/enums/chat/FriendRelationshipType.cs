/*
 * Flags one relationship record with combinable bits, so Blocking with Refused gives 5.
 */
namespace Varnis.Data;

[Flags]
public enum FriendRelationshipType
{
    None = 0,
    Blocking = 1,
    Following = 2,
    Refused = 4,
}
