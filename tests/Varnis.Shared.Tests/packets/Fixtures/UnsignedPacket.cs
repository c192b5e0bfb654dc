using Varnis.Packets;

namespace Varnis.Shared.Tests.Packets.Fixtures;

/// <summary>Unsigned integers are not a kind of the format.</summary>
public sealed class UnsignedPacket : Packet
{
    public uint Count { get; set; }
}
