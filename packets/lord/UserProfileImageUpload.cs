/*
 * Uploads raw image bytes alone; UserProfileImageChange also carries an index.
 */
namespace Varnis.Packets;

public sealed class UserProfileImageUpload : Packet
{
    public byte[]? Image { get; set; }
}
