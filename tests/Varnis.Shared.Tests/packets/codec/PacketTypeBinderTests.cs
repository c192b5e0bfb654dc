/*
 * Checks that an assembly and type name resolve only to a concrete packet class. The short and the
 * full assembly name both find Ping; system types, the base class Packet, the nested
 * PacketSenderToken and an empty name give null.
 */
using Varnis.Packets;

namespace Varnis.Shared.Tests.Packets.Codec;

public sealed class PacketTypeBinderTests
{
    [Theory]
    [InlineData("Varnis.Shared, Version=1.0.0.0, Culture=, PublicKeyToken=null", "Varnis.Packets.Ping", typeof(Ping))]
    [InlineData("Varnis.Shared", "Varnis.Packets.Ping", typeof(Ping))]
    [InlineData("System.Private.CoreLib", "System.String", null)]
    [InlineData("System.Diagnostics.Process", "System.Diagnostics.Process", null)]
    [InlineData("Varnis.Shared", "Varnis.Packets.Packet", null)]
    [InlineData("Varnis.Shared", "Varnis.Packets.PacketSenderToken", null)]
    [InlineData("Varnis.Shared", "", null)]
    public void ResolvesPacketClassesOnly(string assemblyName, string typeName, Type? expected)
    {
        Assert.Equal(expected, PacketTypeBinder.BindToType(assemblyName, typeName));
    }
}
