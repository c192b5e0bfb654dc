using Varnis.Packets;

namespace Varnis.Shared.Tests.Packets.Fixtures;

/// <summary>A request whose constructor fills its arrays, as the state snapshot reply does.</summary>
public sealed class DefaultsPacket : Packet
{
    public long[] Filled { get; set; } = [7];

    public long[]? Missing { get; set; }

    public int Number { get; set; } = 42;
}
