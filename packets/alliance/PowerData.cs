/*
 * Asks for the power figures of several users by instance id.
 */
namespace Varnis.Packets;

public sealed class PowerData : Packet
{
    public long[]? UserInstanceIds { get; set; }
}
