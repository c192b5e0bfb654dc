/*
 * Puts scalars, enums, texts, nested objects, tuples and arrays on one packet, so a single
 * instance can exercise them together. No property has an initializer: a fresh instance holds
 * zeros and nulls, and a test sets just the values it looks at.
 */
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.Tests.Packets.Fixtures;

/// <summary>A request with a property of every kind the format knows.</summary>
public sealed class SamplePacket : Packet
{
    public long Big { get; set; }

    public SampleBody[]? Bodies { get; set; }

    public SampleBody? Body { get; set; }

    public bool Flag { get; set; }

    public long[]? Ids { get; set; }

    public byte[]? Image { get; set; }

    public SampleKind Kind { get; set; }

    public SampleKind[]? Kinds { get; set; }

    public char Letter { get; set; }

    public string[]? Names { get; set; }

    public int Number { get; set; }

    public (string Name, long Id)[]? Pairs { get; set; }

    public double Precise { get; set; }

    public float Ratio { get; set; }

    public short Short { get; set; }

    public byte Small { get; set; }

    public string? Text { get; set; }

    public Hex Tile { get; set; }

    /// <summary>
    /// Eight elements exceed what one ValueTuple holds directly: the type has seven ints and a
    /// nested one-element tuple with H, so code walking its type arguments must descend once more
    /// to reach the long.
    /// </summary>
    public (int A, int B, int C, int D, int E, int F, int G, long H) Wide { get; set; }

    public SampleValue Value { get; set; }

    public DateTime When { get; set; }

    /// <summary>Computed, so it never travels.</summary>
    public int Twice => Number * 2;
}
