using System.Buffers.Binary;
using System.IO.Compression;

namespace Core;

/// <summary>
/// The pixels of a PNG file as RGBA, enough for the game's own pictures and for checking a screenshot: 8 bits per
/// channel, grey, grey with alpha, RGB or RGBA (grey and RGB with a transparency key), not interlaced. Players'
/// pictures come through here too, so every malformed or unsupported file, however it is broken, throws
/// <see cref="InvalidDataException"/> and nothing else, and no file makes an array larger than its data can fill.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel, rows from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// The most pixels any decode makes: the game ships pictures of up to 1000x1000 and takes screenshots of its
    /// window, so this leaves room for a 4K screen while a hostile header cannot claim gigabytes.
    /// </summary>
    public const int MaxPixels = 4096 * 4096;

    // Deflate packs at most 258 bytes into two bits, so image data of n bytes never unpacks to more than about
    // 1032 n; the slack covers the stream's block headers.
    private const int MaxInflateRatio = 1032;
    private const int InflateSlack = 4096;

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file) => Decode(file, int.MaxValue);

    /// <summary>
    /// Decodes a picture no wider and no higher than <paramref name="maxSide"/> and of at most
    /// <see cref="MaxPixels"/>; the compressed data is never inflated past the size the header states, and a header
    /// whose size the file's image data could not fill is refused before anything is made for it. The data is read
    /// from the file's own bytes and unpacked a row at a time: the only large array made is the picture's.
    /// </summary>
    public static PngImage Decode(byte[] file, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        int[]? key = null;
        var chunks = new List<(int Offset, int Length)>();
        var offset = Signature.Length;
        while (offset + 8 <= file.Length)
        {
            // Compared as unsigned against what is left, so that no length, however large, wraps the sum.
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            if (length > (uint)(file.Length - offset - 8) || file.Length - offset - 8 - (int)length < 4)
            {
                throw new InvalidDataException($"The PNG chunk \"{type}\" runs past the end of the file.");
            }

            var data = file.AsSpan(offset + 8, (int)length);

            switch (type)
            {
                case "IHDR":
                    if (width != 0)
                    {
                        throw new InvalidDataException("The PNG file has two headers.");
                    }

                    (width, height, channels) = ReadHeader(data);
                    if (width > maxSide || height > maxSide)
                    {
                        throw new InvalidDataException($"The PNG picture is {width}x{height}, above {maxSide} a side.");
                    }

                    break;
                case "tRNS" when width != 0 && chunks.Count == 0:
                    key = TransparencyKey(data, channels);
                    break;
                case "IDAT":
                    if (width == 0)
                    {
                        throw new InvalidDataException("The PNG image data comes before its header.");
                    }

                    chunks.Add((offset + 8, (int)length));
                    break;
                case "IEND":
                    if (width == 0)
                    {
                        throw new InvalidDataException("The PNG file has no header.");
                    }

                    return new PngImage(width, height, Inflate(file, chunks, width, height, channels, key));
            }

            offset += 12 + (int)length;
        }

        throw new InvalidDataException("The PNG file ends before its last chunk.");
    }

    private static (int Width, int Height, int Channels) ReadHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length < 13)
        {
            throw new InvalidDataException("The PNG header is too short.");
        }

        var width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        var bitDepth = data[8];
        var colourType = data[9];
        var interlace = data[12];
        var channels = colourType switch
        {
            0 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => 0,
        };
        if (width <= 0 || height <= 0 || bitDepth != 8 || channels == 0 || interlace != 0)
        {
            throw new InvalidDataException($"Unsupported PNG: {width}x{height}, depth {bitDepth}, colour type {colourType}, interlace {interlace}.");
        }

        if ((long)width * height > MaxPixels)
        {
            throw new InvalidDataException($"The PNG picture is {width}x{height}, above {MaxPixels} pixels.");
        }

        return (width, height, channels);
    }

    // The one grey level or colour that stands for a transparent pixel; a key is only given for pictures without
    // an alpha channel, and one on a picture that has its own alpha is passed over.
    private static int[]? TransparencyKey(ReadOnlySpan<byte> data, int channels)
    {
        if (channels is 2 or 4)
        {
            return null;
        }

        if (data.Length != channels * 2)
        {
            throw new InvalidDataException($"The PNG transparency key has {data.Length} bytes, not {channels * 2}.");
        }

        var key = new int[channels];
        for (var c = 0; c < channels; c++)
        {
            key[c] = BinaryPrimitives.ReadUInt16BigEndian(data[(c * 2)..]);
        }

        return key;
    }

    private static byte[] Inflate(byte[] file, List<(int Offset, int Length)> chunks, int width, int height, int channels, int[]? key)
    {
        var compressed = chunks.Sum(static c => (long)c.Length);
        if ((long)height * ((width * channels) + 1) > (compressed * MaxInflateRatio) + InflateSlack)
        {
            throw new InvalidDataException($"The PNG image data of {compressed} bytes is too short for a {width}x{height} picture.");
        }

        try
        {
            using var inflater = new ZLibStream(Compressed(file, chunks), CompressionMode.Decompress);
            return Unfilter(inflater, width, height, channels, key);
        }
        catch (IOException e)
        {
            // The inflater reports some damage (a stream that asks for a preset dictionary) as its own I/O error.
            throw new InvalidDataException($"The PNG image data cannot be unpacked: {e.Message}", e);
        }
    }

    // The image data as one stream: the file's own bytes where it comes in one chunk, as most files have it.
    private static MemoryStream Compressed(byte[] file, List<(int Offset, int Length)> chunks)
    {
        if (chunks.Count == 1)
        {
            return new MemoryStream(file, chunks[0].Offset, chunks[0].Length, writable: false);
        }

        var joined = new byte[chunks.Sum(static c => (long)c.Length)];
        var at = 0;
        foreach (var (offset, length) in chunks)
        {
            Array.Copy(file, offset, joined, at, length);
            at += length;
        }

        return new MemoryStream(joined, writable: false);
    }

    private static byte[] Unfilter(Stream inflater, int width, int height, int channels, int[]? key)
    {
        var stride = width * channels;
        var line = new byte[stride + 1];
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            if (inflater.ReadAtLeast(line, line.Length, throwOnEndOfStream: false) < line.Length)
            {
                throw new InvalidDataException("The PNG image data is shorter than its size.");
            }

            var filter = line[0];
            for (var x = 0; x < stride; x++)
            {
                var value = line[1 + x];
                var left = x >= channels ? current[x - channels] : 0;
                var up = previous[x];
                var upLeft = x >= channels ? previous[x - channels] : 0;
                current[x] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + left),
                    2 => (byte)(value + up),
                    3 => (byte)(value + ((left + up) / 2)),
                    4 => (byte)(value + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
            }

            for (var x = 0; x < width; x++)
            {
                var pixel = ((y * width) + x) * 4;
                var source = x * channels;
                var grey = channels <= 2;
                rgba[pixel] = current[source];
                rgba[pixel + 1] = grey ? current[source] : current[source + 1];
                rgba[pixel + 2] = grey ? current[source] : current[source + 2];
                rgba[pixel + 3] = channels switch
                {
                    2 => current[source + 1],
                    4 => current[source + 3],
                    _ => key is not null && IsKey(current.AsSpan(source, channels), key) ? (byte)0 : (byte)255,
                };
            }

            (previous, current) = (current, previous);
        }

        if (inflater.ReadByte() >= 0)
        {
            throw new InvalidDataException("The PNG image data is longer than its size.");
        }

        return rgba;
    }

    private static bool IsKey(ReadOnlySpan<byte> samples, int[] key)
    {
        for (var c = 0; c < samples.Length; c++)
        {
            if (samples[c] != key[c])
            {
                return false;
            }
        }

        return true;
    }

    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
