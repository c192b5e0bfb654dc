using System.Buffers.Binary;

namespace Core;

/// <summary>A PNG file's header chunk, checked against what the format allows.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColourType, bool Interlaced)
{
    public const int Length = 13;

    private static readonly (int X, int Y, int StepX, int StepY)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>Samples a pixel has: grey, grey and alpha, RGB, RGBA, or one palette index.</summary>
    public int Channels => ColourType switch
    {
        0 or 3 => 1,
        2 => 3,
        4 => 2,
        _ => 4,
    };

    public bool HasAlpha => ColourType is 4 or 6;

    public bool HasPalette => ColourType == 3;

    public bool IsGrey => ColourType is 0 or 4;

    public int BitsPerPixel => Channels * BitDepth;

    /// <summary>
    /// The interlaced picture's seven passes (where the pixels of each start and how far apart they stand), or the one
    /// pass of a plain picture; each with its size, which is 0 for a pass of a small picture that holds no pixel.
    /// </summary>
    public PngPass[] Passes()
    {
        if (!Interlaced)
        {
            return [new PngPass(0, 0, 1, 1, Width, Height)];
        }

        var passes = new PngPass[Adam7.Length];
        for (var i = 0; i < passes.Length; i++)
        {
            var (x, y, stepX, stepY) = Adam7[i];
            passes[i] = new PngPass(x, y, stepX, stepY, PassSize(Width, x, stepX), PassSize(Height, y, stepY));
        }

        return passes;
    }

    /// <summary>The bytes of a row of that many pixels, without its filter byte.</summary>
    public long RowBytes(int pixels) => (((long)pixels * BitsPerPixel) + 7) / 8;

    /// <summary>The unpacked image data's size: each non-empty pass's rows, each with its filter byte.</summary>
    public long ImageDataSize()
    {
        long size = 0;
        foreach (var pass in Passes())
        {
            size += pass.Width > 0 ? pass.Height * (1 + RowBytes(pass.Width)) : 0;
        }

        return size;
    }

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

    private static int PassSize(int size, int start, int step) => size > start ? (size - start + step - 1) / step : 0;
}
