/*
 * Asks to delete the profile image, with no index or id to select one.
 */
namespace Varnis.Packets;

public sealed class UserProfileImageDelete : Packet
{
}
