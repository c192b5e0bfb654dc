namespace Varnis.Shared.Tests.Packets.Fixtures;

/// <summary>A nested class; also a class that is not a packet.</summary>
public sealed class SampleBody
{
    public int Count { get; set; }

    public string? Label { get; set; }
}
