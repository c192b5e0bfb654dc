using Varnis.Packets;

namespace Varnis.Shared.Tests.Packets.Fixtures;

/// <summary>A reply with no properties of its own.</summary>
public sealed class SampleReply : ReplyPacket
{
}
