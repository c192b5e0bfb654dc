/*
 * Sends raw image bytes and a profile image index together in one change.
 */
namespace Varnis.Packets;

public sealed class UserProfileImageChange : Packet
{
    public byte[]? Image { get; set; }

    public int ProfileImageIndex { get; set; }
}
