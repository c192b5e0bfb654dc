using System.Buffers.Binary;

namespace Core;

/// <summary>A PNG file's header chunk, checked against what the format allows.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColourType, bool Interlaced)
{
    public const int Length = 13;

    /// <summary>Samples a pixel has: grey, grey and alpha, RGB, RGBA, or one palette index.</summary>
    public int Channels => ColourType switch
    {
        0 or 3 => 1,
        2 => 3,
        4 => 2,
        _ => 4,
    };

    public bool HasAlpha => ColourType is 4 or 6;

    public bool IsGrey => ColourType is 0 or 4;

    public static PngHeader Read(ReadOnlySpan<byte> data)
    {
        if (data.Length != Length)
        {
            throw new InvalidDataException($"The PNG header has {data.Length} bytes, not {Length}.");
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        var (bitDepth, colourType, compression, filter, interlace) = (data[8], data[9], data[10], data[11], data[12]);
        if (width is 0 or > int.MaxValue || height is 0 or > int.MaxValue)
        {
            throw new InvalidDataException($"The PNG picture is {width}x{height}: a side is 0 or above 2^31 - 1.");
        }

        var depthAllowed = colourType switch
        {
            0 => bitDepth is 1 or 2 or 4 or 8 or 16,
            3 => bitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => bitDepth is 8 or 16,
            _ => false,
        };
        if (!depthAllowed)
        {
            throw new InvalidDataException($"The PNG colour type {colourType} with {bitDepth} bits a sample is no kind the format has.");
        }

        if (compression != 0 || filter != 0 || interlace > 1)
        {
            throw new InvalidDataException($"The PNG compression method {compression}, filter method {filter} or interlace method {interlace} is none the format has.");
        }

        return new PngHeader((int)width, (int)height, bitDepth, colourType, interlace == 1);
    }
}
