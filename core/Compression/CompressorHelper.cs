using System.IO.Compression;

namespace Core;

/// <summary>Gzip (RFC 1952) compression of whole byte arrays.</summary>
public static class CompressorHelper
{
    // The runtime writes nothing at all for empty input; a reader elsewhere expects a gzip member.
    private static readonly byte[] EmptyMember = [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Compress(byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            return [.. EmptyMember];
        }

        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionMode.Compress, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }

    /// <summary>A damaged stream fails with <see cref="InvalidDataException"/>.</summary>
    public static byte[] Decompress(byte[] cbytes)
    {
        using var gzip = new GZipStream(new MemoryStream(cbytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        return output.ToArray();
    }
}
