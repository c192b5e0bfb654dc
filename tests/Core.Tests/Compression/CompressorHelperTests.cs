/*
 * Checks that decompressing undoes compressing for empty, tiny, repetitive and noisy input, that
 * the packed form starts with the gzip magic bytes, and that damaged data raises an error.
 */
namespace Core.Tests;

public sealed class CompressorHelperTests
{
    public static TheoryData<byte[]> Payloads => new()
    {
        Array.Empty<byte>(),
        new byte[] { 1 },
        Enumerable.Range(0, 100_000).Select(i => (byte)(i % 7)).ToArray(),
        new Random(5).GetItems(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 5000),
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void Decompress_UndoesCompress(byte[] bytes)
    {
        var packed = CompressorHelper.Compress(bytes);
        Assert.Equal([0x1F, 0x8B], packed[..2]);
        Assert.Equal(bytes, CompressorHelper.Decompress(packed));
    }

    [Fact]
    public void DamagedStream_IsAnError()
    {
        var packed = CompressorHelper.Compress(Enumerable.Range(0, 1000).Select(i => (byte)i).ToArray());
        // A plain gzip header takes ten bytes, so index 12 falls inside the compressed data.
        packed[12] ^= 0xFF;
        Assert.Throws<InvalidDataException>(() => CompressorHelper.Decompress(packed));
    }
}
