/*
 * Changes only the profile image index, so no image bytes are sent.
 */
namespace Varnis.Packets;

public sealed class UserProfileImageIndexChange : Packet
{
    public int ProfileImageIndex { get; set; }
}
