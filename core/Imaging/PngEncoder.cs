/*
 * Packs RGBA rows into an in-memory PNG that PngImage.Decode can read back. Encode checks the
 * sizes, then writes the signature and the header, image data and end chunks in the order the
 * format demands. The pixels are compressed into a second stream first, because WriteChunk puts a
 * chunk's length ahead of its data.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Core;

/// <summary>Writes RGBA pixels (8 bits a channel, rows from the top) as a PNG file: one image chunk, no filtering.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, CompressionLevel level = CompressionLevel.Fastest)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var stride = width * 4;
        // The product is taken as long so that it cannot wrap; a 2 by 3 picture needs 8 * 3 = 24
        // bytes.
        if (rgba.Length != (long)stride * height)
        {
            throw new ArgumentException($"A {width} by {height} picture needs {(long)stride * height} bytes, not {rgba.Length}.", nameof(rgba));
        }

        using var file = new MemoryStream();
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        // Colour type 6 is RGBA; the last three bytes stay 0: deflate, the standard filter method,
        // no interlacing.
        header[9] = 6;
        WriteChunk(file, "IHDR", header);

        using var compressed = new MemoryStream();
        // Disposing the deflater writes the stream's last block and checksum, so this must end
        // before the length is read.
        using (var deflater = new ZLibStream(compressed, level, leaveOpen: true))
        {
            for (var row = 0; row < height; row++)
            {
                // Each row starts with its filter type, 0 for none.
                deflater.WriteByte(0);
                deflater.Write(rgba.Slice(row * stride, stride));
            }
        }

        // The buffer can be larger than what was written, hence the cut to Length.
        WriteChunk(file, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var name = Encoding.ASCII.GetBytes(type);
        file.Write(name);
        file.Write(data);
        // The checksum covers the type and data but not the length; the empty end chunk still sums
        // its four letters.
        var crc = Crc32.Update(Crc32.Update(Crc32.Start, name), data) ^ Crc32.Start;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }
}
