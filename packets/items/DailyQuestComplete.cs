/*
 * Names the finished daily quest by instance id, not data key.
 */
namespace Varnis.Packets;

public sealed class DailyQuestComplete : Packet
{
    public long InstanceId { get; set; }
}
