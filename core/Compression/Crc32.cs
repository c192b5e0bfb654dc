namespace Core;

/// <summary>The CRC-32 of gzip and PNG (reflected polynomial 0xEDB88320), updated over pieces of bytes.</summary>
public static class Crc32
{
    /// <summary>The value a computation starts from; the finished CRC is the last value with every bit flipped.</summary>
    public const uint Start = 0xFFFFFFFFu;

    private static readonly uint[] Table = BuildTable();

    public static uint Update(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>The finished CRC of the bytes.</summary>
    public static uint Of(ReadOnlySpan<byte> bytes) => Update(Start, bytes) ^ Start;

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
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
