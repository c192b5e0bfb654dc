/*
 * Names the rally to disband by its instance id alone.
 */
namespace Varnis.Packets;

public sealed class RallyDisband : Packet
{
    public long RallyInstanceId { get; set; }
}
