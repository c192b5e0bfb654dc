/*
 * Builds minimal greyscale PNG files in memory, so picture tests need no files on disk. Grey
 * compresses the pixel rows and wraps header, data and end mark through Chunk, while Resealed
 * repairs a checksum after a test has altered a chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Varnis.Client.Tests.Features.Lord;

/// <summary>Small grey PNG files written for the picture tests.</summary>
internal static class TestPng
{
    public static byte[] Grey(int width, int height, int extraRawBytes = 0)
    {
        // Each row is one filter byte plus a byte per pixel; zeros mean no filter and black
        // pixels. Extra bytes make the data longer than the header's size calls for.
        var raw = new byte[((width + 1) * height) + extraRawBytes];
        using var packed = new MemoryStream();
        // The zlib stream must be disposed before packed is read, as that writes its last block
        // and checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(raw);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Bit depth 8; the zero left in the next byte means greyscale.
        header[8] = 8;
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        file.Write(length);
        file.Write(Encoding.ASCII.GetBytes(type));
        file.Write(data);
        // The checksum covers type and data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(length, Core.Crc32.Of([.. Encoding.ASCII.GetBytes(type), .. data]));
        file.Write(length);
    }

    /// <summary>The file with the checksum of the chunk at <paramref name="offset"/> made right again after a change to it.</summary>
    public static byte[] Resealed(byte[] png, int offset)
    {
        // The offset points at the chunk's length field. For a 13-byte IHDR at 8, the checksum
        // lies at 29. The array is changed in place.
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(offset + 8 + length), Core.Crc32.Of(png.AsSpan(offset + 4, 4 + length)));
        return png;
    }
}
