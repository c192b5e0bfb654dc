namespace Varnis.Data;

/// <summary>The local player's relation with another player, derived from the records of both directions.</summary>
public enum FriendType
{
    Friend = 0,
    Requesting = 1,
    Requested = 2,
    Refused = 3,
    Refusing = 4,
    Blocked = 5,
    Blocking = 6,
    Nothing = 7,
}
