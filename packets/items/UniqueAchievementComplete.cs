/*
 * Names the achievement by instance id, with no field for progress.
 */
namespace Varnis.Packets;

public sealed class UniqueAchievementComplete : Packet
{
    public long InstanceId { get; set; }
}
