using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Support;

/// <summary>Writes small PNG files with a chosen colour type and row filter, to feed the decoder every case it reads.</summary>
internal static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <param name="pixels">Rows from the top, <paramref name="channels"/> bytes per pixel.</param>
    public static byte[] Write(int width, int height, int channels, byte[] pixels, byte filter = 0)
    {
        var colourType = channels switch
        {
            1 => (byte)0,
            2 => (byte)4,
            3 => (byte)2,
            _ => (byte)6,
        };
        return Chunks(("IHDR", Header(width, height, colourType)), ("IDAT", Compress(Filter(width, height, channels, pixels, filter))), ("IEND", []));
    }

    /// <summary>A file of exactly these chunks, each with its checksum, after the signature.</summary>
    public static byte[] Chunks(params (string Type, byte[] Data)[] chunks)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (var (type, data) in chunks)
        {
            Chunk(file, type, data);
        }

        return file.ToArray();
    }

    /// <summary>The header chunk's data: 8 bits a sample and not interlaced unless told.</summary>
    public static byte[] Header(int width, int height, byte colourType, byte bitDepth = 8, byte interlace = 0)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = bitDepth;
        header[9] = colourType;
        header[12] = interlace;
        return header;
    }

    /// <summary>The chunks of a file, after its signature, as <see cref="Chunks"/> takes them.</summary>
    public static (string Type, byte[] Data)[] Read(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        for (var offset = 8; offset < png.Length; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            chunks.Add((Encoding.ASCII.GetString(png, offset + 4, 4), png[(offset + 8)..(offset + 8 + length)]));
            offset += 12 + length;
        }

        return [.. chunks];
    }

    /// <summary>The image data of unfiltered rows: each row a zero filter byte and then its pixels.</summary>
    public static byte[] ImageData(int width, int height, int channels, byte[] pixels) => Compress(Filter(width, height, channels, pixels, 0));

    private static byte[] Filter(int width, int height, int channels, byte[] pixels, byte filter)
    {
        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        for (var y = 0; y < height; y++)
        {
            raw[y * (stride + 1)] = filter;
            for (var x = 0; x < stride; x++)
            {
                int value = pixels[(y * stride) + x];
                int left = x >= channels ? pixels[(y * stride) + x - channels] : 0;
                int up = y > 0 ? pixels[((y - 1) * stride) + x] : 0;
                int upLeft = x >= channels && y > 0 ? pixels[((y - 1) * stride) + x - channels] : 0;
                var predicted = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                raw[(y * (stride + 1)) + 1 + x] = (byte)(value - predicted);
            }
        }

        return raw;
    }

    /// <summary>The Paeth predictor of the format's fifth row filter.</summary>
    public static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    public static byte[] Compress(byte[] raw)
    {
        using var output = new MemoryStream();
        using (var deflater = new ZLibStream(output, CompressionLevel.Optimal))
        {
            deflater.Write(raw);
        }

        return output.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        file.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        file.Write(crc);
    }

    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
