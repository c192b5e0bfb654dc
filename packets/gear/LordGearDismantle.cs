/*
 * Names one piece by instance id, where GemDismantle takes an array.
 */
namespace Varnis.Packets;

public sealed class LordGearDismantle : Packet
{
    public long LordGearInstanceId { get; set; }
}
