using Varnis.Packets;

namespace Varnis.Shared.Tests.Packets.Fixtures;

/// <summary>Names whose linguistic order differs from their code-unit order.</summary>
public sealed class MovingSample : Packet
{
    public SampleKind MovingEventType { get; set; }

    public (float Progress, DateTime Time, SampleKind Kind)[]? MovingEvents { get; set; }

    public int MovingEventPosition { get; set; }
}
