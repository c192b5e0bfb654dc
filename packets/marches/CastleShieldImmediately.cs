/*
 * Variant of CastleShield that names the stackable by data key.
 */
namespace Varnis.Packets;

public sealed class CastleShieldImmediately : Packet
{
    public long StackableDataKey { get; set; }
}
