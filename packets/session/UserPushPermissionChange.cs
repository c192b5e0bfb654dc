/*
 * Sends several push permissions at once, each a play type with its flag.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class UserPushPermissionChange : Packet
{
    public (UserPlayType userPlayType, bool flag)[]? UserPlayFlags { get; set; }
}
