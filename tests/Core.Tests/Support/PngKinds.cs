using System.IO.Compression;
using Engine.Tests.Support;

namespace Core.Tests.Support;

/// <summary>
/// PNG files of every kind the format has: each colour type at each of its bit depths, plain or interlaced, with a
/// palette and its transparency or a transparency key, the rows filtered in turn by each of the five filters.
/// </summary>
internal static class PngKinds
{
    private static readonly (int X, int Y, int StepX, int StepY)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>Every colour type with every bit depth it allows.</summary>
    public static IEnumerable<(byte ColourType, byte BitDepth)> All =>
    [
        (0, 1), (0, 2), (0, 4), (0, 8), (0, 16), (2, 8), (2, 16), (3, 1), (3, 2), (3, 4), (3, 8), (4, 8), (4, 16), (6, 8), (6, 16),
    ];

    /// <summary>Every colour type and bit depth, plain and interlaced, as rows of a test's table.</summary>
    public static TheoryData<byte, byte, bool> EachPlainAndInterlaced()
    {
        var kinds = new TheoryData<byte, byte, bool>();
        foreach (var (colourType, bitDepth) in All)
        {
            kinds.Add(colourType, bitDepth, false);
            kinds.Add(colourType, bitDepth, true);
        }

        return kinds;
    }

    public static int Channels(byte colourType) => colourType switch
    {
        0 or 3 => 1,
        2 => 3,
        4 => 2,
        _ => 4,
    };

    /// <param name="samples">Each pixel's samples at the bit depth (a palette index for colour type 3), rows from the top.</param>
    /// <param name="extra">Chunks between the header and the image data: a palette, a transparency chunk.</param>
    public static byte[] Write(int width, int height, byte colourType, byte bitDepth, bool interlaced, ushort[] samples, params (string Type, byte[] Data)[] extra)
    {
        var channels = Channels(colourType);
        var bitsPerPixel = channels * bitDepth;
        var distance = Math.Max(1, bitsPerPixel / 8);
        using var raw = new MemoryStream();
        var row = 0;
        foreach (var (x0, y0, stepX, stepY) in interlaced ? Passes : [(0, 0, 1, 1)])
        {
            var passWidth = width > x0 ? (width - x0 + stepX - 1) / stepX : 0;
            var passHeight = height > y0 ? (height - y0 + stepY - 1) / stepY : 0;
            if (passWidth == 0 || passHeight == 0)
            {
                continue;
            }

            var bytes = ((passWidth * bitsPerPixel) + 7) / 8;
            var previous = new byte[bytes];
            for (var j = 0; j < passHeight; j++, row++)
            {
                var line = new byte[bytes];
                for (var i = 0; i < passWidth; i++)
                {
                    var pixel = (((y0 + (j * stepY)) * width) + x0 + (i * stepX)) * channels;
                    for (var c = 0; c < channels; c++)
                    {
                        Put(line, ((i * channels) + c) * bitDepth, bitDepth, samples[pixel + c]);
                    }
                }

                var filter = (byte)(row % 5);
                raw.WriteByte(filter);
                raw.Write(Filter(line, previous, distance, filter));
                previous = line;
            }
        }

        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(zlib);
        }

        var header = PngWriter.Header(width, height, colourType, bitDepth, interlaced ? (byte)1 : (byte)0);
        return PngWriter.Chunks([("IHDR", header), .. extra, ("IDAT", compressed.ToArray()), ("IEND", [])]);
    }

    private static void Put(byte[] line, int bit, int depth, ushort value)
    {
        if (depth == 16)
        {
            line[bit / 8] = (byte)(value >> 8);
            line[(bit / 8) + 1] = (byte)value;
            return;
        }

        line[bit / 8] |= (byte)(value << (8 - depth - (bit % 8)));
    }

    private static byte[] Filter(byte[] line, byte[] previous, int distance, byte filter)
    {
        var filtered = new byte[line.Length];
        for (var x = 0; x < line.Length; x++)
        {
            int left = x >= distance ? line[x - distance] : 0, up = previous[x], upLeft = x >= distance ? previous[x - distance] : 0;
            var predicted = filter switch
            {
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => PngWriter.Paeth(left, up, upLeft),
                _ => 0,
            };
            filtered[x] = (byte)(line[x] - predicted);
        }

        return filtered;
    }
}
