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

    /// <summary>Decodes a picture of the kinds the game writes and ships, as <see cref="DecodeAnyKind"/> does the others.</summary>
    public static PngImage Decode(byte[] file, int maxSide) => Decode(file, maxSide, everyKind: false);

    /// <summary>
    /// Decodes a PNG picture of any kind the format has (every colour type and bit depth, palettes, transparency,
    /// interlacing), as a picture a player picks may be; as strict as <see cref="Decode(byte[], int)"/> about what a
    /// valid file is.
    /// </summary>
    public static PngImage DecodeAnyKind(byte[] file, int maxSide) => Decode(file, maxSide, everyKind: true);

    /// <summary>
    /// Decodes a picture no wider and no higher than <paramref name="maxSide"/> and of at most
    /// <see cref="MaxPixels"/>; the compressed data is never inflated past the size the header states, and a header
    /// whose size the file's image data could not fill is refused before anything is made for it. The data is read
    /// from the file's own bytes and unpacked a row at a time: the only large array made is the picture's. Every
    /// chunk's checksum is checked, the chunks must come in the order the format sets, an unknown chunk the format
    /// calls critical is refused (an unknown ancillary one is passed over), and the image data must be one whole
    /// zlib stream, its checksum included, that ends where the data ends. Bytes after the last chunk are not read.
    /// </summary>
    private static PngImage Decode(byte[] file, int maxSide, bool everyKind)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        PngHeader? header = null;
        int[]? key = null;
        byte[]? palette = null;
        var (hasPalette, hasTransparency, dataEnded) = (false, false, false);
        var chunks = new List<(int Offset, int Length)>();
        var offset = Signature.Length;
        while (true)
        {
            var (type, data) = NextChunk(file, ref offset);
            var body = file.AsSpan(data.Offset, data.Length);
            if (header is not { } h)
            {
                if (type != Ihdr)
                {
                    throw new InvalidDataException($"The PNG file begins with the chunk \"{Name(type)}\", not its header.");
                }

                header = Kinds(PngHeader.Read(body), maxSide, everyKind);
                continue;
            }

            dataEnded |= chunks.Count > 0 && type != Idat;
            switch (type)
            {
                case Ihdr:
                    throw new InvalidDataException("The PNG file has two headers.");
                case Plte:
                    // A palette is only a suggestion for colour pictures (one for grey ones has no meaning).
                    if (h.IsGrey || hasPalette || chunks.Count > 0 || hasTransparency)
                    {
                        throw new InvalidDataException("The PNG palette comes where the format allows none: a grey picture, a second one, or after the transparency or image data.");
                    }

                    palette = Palette(body, h);
                    hasPalette = true;
                    break;
                case Trns:
                    if (h.HasAlpha || hasTransparency || chunks.Count > 0)
                    {
                        throw new InvalidDataException("The PNG transparency comes where the format allows none: a picture with an alpha channel, a second one, or after the image data.");
                    }

                    if (h.HasPalette)
                    {
                        PaletteAlpha(body, palette);
                    }
                    else
                    {
                        key = TransparencyKey(body, h);
                    }

                    hasTransparency = true;
                    break;
                case Idat:
                    if (dataEnded || (h.HasPalette && palette is null))
                    {
                        throw new InvalidDataException(dataEnded ? "The PNG image data is not in one run of chunks." : "The PNG palette picture has no palette before its image data.");
                    }

                    chunks.Add(data);
                    break;
                case Iend:
                    if (chunks.Count == 0 || data.Length != 0)
                    {
                        throw new InvalidDataException(chunks.Count == 0 ? "The PNG file ends with no image data." : "The PNG end chunk is not empty.");
                    }

                    return new PngImage(h.Width, h.Height, Inflate(file, chunks, h, h.HasPalette ? palette : null, key));
                default:
                    if (IsCritical(type))
                    {
                        throw new InvalidDataException($"The PNG chunk \"{Name(type)}\" is one this reader does not know, and the format says it cannot be passed over.");
                    }

                    break;
            }
        }
    }

    private const uint Ihdr = 0x49484452;
    private const uint Plte = 0x504C5445;
    private const uint Trns = 0x74524E53;
    private const uint Idat = 0x49444154;
    private const uint Iend = 0x49454E44;

    // Lower case in the first letter marks an ancillary chunk.
    private static bool IsCritical(uint type) => (type & 0x20000000) == 0;

    private static string Name(uint type) => string.Create(4, type, static (name, t) =>
    {
        for (var i = 0; i < 4; i++)
        {
            var c = (char)((t >> (24 - (8 * i))) & 0xFF);
            name[i] = char.IsAsciiLetter(c) ? c : '?';
        }
    });

    /// <summary>
    /// The chunk at <paramref name="offset"/>, checked whole (its length within the file and the format's limit, its
    /// type four letters, its checksum), and the offset moved past it.
    /// </summary>
    private static (uint Type, (int Offset, int Length) Data) NextChunk(byte[] file, ref int offset)
    {
        if (file.Length - offset < 12)
        {
            throw new InvalidDataException("The PNG file ends before its last chunk.");
        }

        // Compared as unsigned against what is left, so that no length, however large, wraps the sum.
        var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset));
        var type = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 4));
        if (length > int.MaxValue || length > (uint)(file.Length - offset - 12))
        {
            throw new InvalidDataException($"The PNG chunk \"{Name(type)}\" runs past the end of the file.");
        }

        for (var i = 0; i < 4; i++)
        {
            if (!char.IsAsciiLetter((char)file[offset + 4 + i]))
            {
                throw new InvalidDataException("The PNG file has a chunk whose type is not four letters.");
            }
        }

        var typeAndData = file.AsSpan(offset + 4, 4 + (int)length);
        if (Crc32.Of(typeAndData) != BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 8 + (int)length)))
        {
            throw new InvalidDataException($"The PNG chunk \"{Name(type)}\" is damaged: its checksum does not match.");
        }

        var data = (offset + 8, (int)length);
        offset += 12 + (int)length;
        return (type, data);
    }
    // The kinds the game writes and ships: 8 bits a sample, grey, grey with alpha, RGB or RGBA, not interlaced; and
    // no more pixels than the caller and the decoder allow.
    private static PngHeader Kinds(PngHeader header, int maxSide, bool everyKind)
    {
        if (!everyKind && (header.BitDepth != 8 || header.HasPalette || header.Interlaced))
        {
            throw new InvalidDataException($"Unsupported PNG: depth {header.BitDepth}, colour type {header.ColourType}, interlaced {header.Interlaced}.");
        }

        if (header.Width > maxSide || header.Height > maxSide)
        {
            throw new InvalidDataException($"The PNG picture is {header.Width}x{header.Height}, above {maxSide} a side.");
        }

        if ((long)header.Width * header.Height > MaxPixels)
        {
            throw new InvalidDataException($"The PNG picture is {header.Width}x{header.Height}, above {MaxPixels} pixels.");
        }

        return header;
    }

    // RGBA for each entry, opaque until a transparency chunk says otherwise; a palette picture's may have no more
    // entries than its bit depth can name.
    private static byte[] Palette(ReadOnlySpan<byte> data, PngHeader header)
    {
        if (data.Length % 3 != 0 || data.Length is 0 or > 256 * 3 || (header.HasPalette && data.Length / 3 > 1 << header.BitDepth))
        {
            throw new InvalidDataException($"The PNG palette has {data.Length} bytes: not 1 to 256 colours of three, or more than its bit depth names.");
        }

        var palette = new byte[data.Length / 3 * 4];
        for (var i = 0; i < data.Length / 3; i++)
        {
            (palette[i * 4], palette[(i * 4) + 1], palette[(i * 4) + 2], palette[(i * 4) + 3]) = (data[i * 3], data[(i * 3) + 1], data[(i * 3) + 2], 255);
        }

        return palette;
    }

    // The alpha of the first entries of the palette, which must come before it.
    private static void PaletteAlpha(ReadOnlySpan<byte> data, byte[]? palette)
    {
        if (palette is null || data.Length > palette.Length / 4)
        {
            throw new InvalidDataException($"The PNG palette transparency of {data.Length} entries comes before its palette or has more entries than it.");
        }

        for (var i = 0; i < data.Length; i++)
        {
            palette[(i * 4) + 3] = data[i];
        }
    }

    // The one grey level or colour that stands for a transparent pixel, each sample within the picture's bit depth.
    private static int[] TransparencyKey(ReadOnlySpan<byte> data, PngHeader header)
    {
        var channels = header.Channels;
        if (data.Length != channels * 2)
        {
            throw new InvalidDataException($"The PNG transparency key has {data.Length} bytes, not {channels * 2}.");
        }

        var key = new int[channels];
        for (var c = 0; c < channels; c++)
        {
            key[c] = BinaryPrimitives.ReadUInt16BigEndian(data[(c * 2)..]);
            if (key[c] >> header.BitDepth != 0)
            {
                throw new InvalidDataException($"The PNG transparency key {key[c]} is above the largest {header.BitDepth}-bit sample.");
            }
        }

        return key;
    }

    private static byte[] Inflate(byte[] file, List<(int Offset, int Length)> chunks, PngHeader header, byte[]? palette, int[]? key)
    {
        using var data = new PngImageData(file, chunks);
        if (header.ImageDataSize() > (data.Length * MaxInflateRatio) + InflateSlack)
        {
            throw new InvalidDataException($"The PNG image data of {data.Length} bytes is too short for a {header.Width}x{header.Height} picture.");
        }

        CheckZLibHeader(data);
        byte[] rgba;
        using (var inflater = new ZLibStream(data, CompressionMode.Decompress, leaveOpen: true))
        {
            rgba = PngRows.Decode(inflater, header, palette, key);
            if (PngRows.Inflated(inflater, stackalloc byte[1]) > 0)
            {
                throw new InvalidDataException("The PNG image data is longer than its size.");
            }
        }

        if (!data.EndedExactly)
        {
            throw new InvalidDataException("The PNG image data does not end with its compressed stream: it is cut short, or more follows.");
        }

        return rgba;
    }

    // Deflate with a window of at most 32 KB, a header whose check bits hold, and no preset dictionary.
    private static void CheckZLibHeader(PngImageData data)
    {
        if (data.Length < 6)
        {
            throw new InvalidDataException($"The PNG image data of {data.Length} bytes is too short for a zlib stream.");
        }

        var (method, flags) = (data[0], data[1]);
        if ((method & 0x0F) != 8 || method >> 4 > 7 || ((method << 8) | flags) % 31 != 0 || (flags & 0x20) != 0)
        {
            throw new InvalidDataException($"The PNG image data's zlib header {method:X2} {flags:X2} is not deflate with a window of at most 32 KB and no preset dictionary.");
        }
    }
}
