/*
 * Matches UniqueAchievementComplete in its one field; the type tells which kind.
 */
namespace Varnis.Packets;

public sealed class UserAchievementComplete : Packet
{
    public long InstanceId { get; set; }
}
