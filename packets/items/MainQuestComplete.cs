/*
 * Has the same InstanceId field as DailyQuestComplete; the type tells them apart.
 */
namespace Varnis.Packets;

public sealed class MainQuestComplete : Packet
{
    public long InstanceId { get; set; }
}
