namespace Core.Tests.Compression;

public sealed class Crc32Tests
{
    [Fact]
    public void The_check_value_of_the_nine_digits_is_the_published_one() => Assert.Equal(0xCBF43926u, Crc32.Of("123456789"u8));

    // Cut anywhere, and at lengths on each side of the eight bytes taken in one step, the pieces give the whole's CRC.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 8)]
    [InlineData(8, 9)]
    [InlineData(9, 17)]
    [InlineData(16, 31)]
    public void Pieces_give_the_crc_of_the_whole(int first, int second)
    {
        var bytes = new byte[40];
        new Random(5).NextBytes(bytes);
        var whole = bytes.Aggregate(Crc32.Start, (crc, b) => BitwiseStep(crc, b)) ^ Crc32.Start;

        var pieces = Crc32.Update(Crc32.Update(Crc32.Update(Crc32.Start, bytes.AsSpan(0, first)), bytes.AsSpan(first, second - first)), bytes.AsSpan(second)) ^ Crc32.Start;

        Assert.Equal(whole, pieces);
        Assert.Equal(whole, Crc32.Of(bytes));
    }

    // The CRC a bit at a time, as the polynomial defines it.
    private static uint BitwiseStep(uint crc, byte b)
    {
        crc ^= b;
        for (var k = 0; k < 8; k++)
        {
            crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }

        return crc;
    }
}
