/*
 * Looks up a title by data key, whereas equipping uses an instance id.
 */
namespace Varnis.Packets;

public sealed class UserTitleInformation : Packet
{
    public long UserTitleDataKey { get; set; }
}
