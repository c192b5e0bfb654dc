/*
 * Looks up users by nickname; the text may be null.
 */
namespace Varnis.Packets;

public sealed class UserListing : Packet
{
    public string? Nickname { get; set; }
}
