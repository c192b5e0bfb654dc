/*
 * Holds the gzip inflater to the behaviour of the runtime's GZipStream. Inputs are made by
 * compressing named payloads, then cut, damaged or followed by other bytes, and both readers must
 * return the same bytes or both refuse. Two tests stand apart from that comparison: one builds a
 * header by hand, the other checks the output limit. Output buffers come from the shared array
 * pool and must go back to it.
 */
using System.Buffers;
using System.IO.Compression;
using System.Text;

namespace Core.Tests;

public sealed class GZipInflaterTests
{
    /// <summary>
    /// Six payloads at three levels make 18 cases. Only the name is passed; Payload builds the same
    /// bytes again on each call because its random seeds are fixed.
    /// </summary>
    public static TheoryData<string, CompressionLevel> Inputs()
    {
        var data = new TheoryData<string, CompressionLevel>();
        foreach (var payload in new[] { "empty", "one", "text", "runs", "noise", "large" })
        {
            foreach (var level in new[] { CompressionLevel.NoCompression, CompressionLevel.Fastest, CompressionLevel.SmallestSize })
            {
                data.Add(payload, level);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Inflates_WhatTheRuntimeCompressed(string payload, CompressionLevel level)
    {
        var bytes = Payload(payload);

        var (inflated, failed) = Inflate(Compress(bytes, level));

        Assert.False(failed);
        Assert.Equal(bytes, inflated);
    }

    // Input that ends early, bytes after a member and damaged bytes read as the runtime's gzip stream reads them.
    [Theory]
    [InlineData(CompressionLevel.NoCompression)]
    [InlineData(CompressionLevel.Fastest)]
    [InlineData(CompressionLevel.SmallestSize)]
    public void EveryCutOfTheInput_ReadsAsTheRuntimeReadsIt(CompressionLevel level)
    {
        var packed = Compress(Payload("text"), level);

        // Runs from no bytes at all up to and including the whole input, so both ends are covered.
        for (var cut = 0; cut <= packed.Length; cut++)
        {
            AssertReadsAsTheRuntime(packed[..cut]);
        }
    }

    [Fact]
    public void EveryByteDamaged_ReadsAsTheRuntimeReadsIt()
    {
        var random = new Random(62);
        foreach (var packed in new[] { Compress(Payload("text"), CompressionLevel.Fastest), Compress(Payload("runs"), CompressionLevel.SmallestSize), Compress(Payload("one"), CompressionLevel.NoCompression) })
        {
            for (var at = 0; at < packed.Length; at++)
            {
                var damaged = (byte[])packed.Clone();
                // The mask is never 0, so the byte really changes; the fixed seed makes a failure
                // repeatable.
                damaged[at] ^= (byte)random.Next(1, 256);
                AssertReadsAsTheRuntime(damaged);
            }
        }
    }

    // Another member; zeros; bytes that start no member; the first magic byte alone; a member cut short.
    public static TheoryData<byte[]> Followers => new()
    {
        Compress(Encoding.ASCII.GetBytes("second"), CompressionLevel.Fastest),
        new byte[5],
        new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 },
        new byte[] { 0x1F },
        Compress(Encoding.ASCII.GetBytes("second"), CompressionLevel.Fastest)[..14],
    };

    [Theory]
    [MemberData(nameof(Followers))]
    public void BytesAfterAMember_ReadAsTheRuntimeReadsThem(byte[] after)
    {
        AssertReadsAsTheRuntime([.. Compress(Payload("text"), CompressionLevel.Fastest), .. after]);
    }

    [Fact]
    public void AHeaderWithEveryOptionalField_IsSkipped()
    {
        var member = Compress(Payload("text"), CompressionLevel.Fastest);
        // The flags announce a header check, an extra field, a name and a comment. After the ten
        // fixed bytes come the extra field's length, 3 with the low byte first, its three bytes,
        // and two texts that each end in a zero byte.
        byte[] header = [0x1F, 0x8B, 8, 0x02 | 0x04 | 0x08 | 0x10, 0, 0, 0, 0, 0, 3, 3, 0, 7, 7, 7, .. "name\0"u8, .. "note\0"u8];
        // The header check is the low 16 bits of the CRC-32 over all header bytes before it,
        // stored low byte first.
        var check = (ushort)Crc32.Of(header);
        // The first ten bytes of the compressed member are its own plain header, which the built
        // one replaces.
        byte[] input = [.. header, (byte)check, (byte)(check >> 8), .. member[10..]];

        var (inflated, failed) = Inflate(input);

        Assert.False(failed);
        Assert.Equal(Payload("text"), inflated);
        // One flipped bit in the stored check must be enough for a refusal, which proves the check
        // is compared and not just skipped.
        input[header.Length] ^= 1;
        Assert.Throws<InvalidDataException>(() => Inflate(input));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void InflatedBytesPastTheLimit_AreRefused(int overLength, bool inflates)
    {
        var bytes = Payload("large");
        var output = ArrayPool<byte>.Shared.Rent(16);

        // The limit is inclusive: a limit equal to the length succeeds, one byte less returns
        // false instead of throwing.
        var done = GZipInflater.TryInflate(Compress(bytes, CompressionLevel.Fastest), ref output, bytes.Length + overLength, out var length);

        Assert.Equal(inflates, done);
        if (done)
        {
            Assert.Equal(bytes, output[..length]);
        }

        // The array is passed by reference and may have been replaced by a larger one, so the one
        // held now is returned.
        ArrayPool<byte>.Shared.Return(output);
    }

    /// <summary>
    /// Null stands for a refusal with InvalidDataException, which keeps it apart from an empty
    /// result. Any other exception escapes and fails the test.
    /// </summary>
    private static void AssertReadsAsTheRuntime(byte[] input)
    {
        byte[]? expected;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(input), CompressionMode.Decompress);
            using var read = new MemoryStream();
            gzip.CopyTo(read);
            expected = read.ToArray();
        }
        catch (InvalidDataException)
        {
            expected = null;
        }

        byte[]? actual;
        try
        {
            actual = Inflate(input).Inflated;
        }
        catch (InvalidDataException)
        {
            actual = null;
        }

        // Compared first so that a mismatch names the side that failed and shows the input in
        // hexadecimal.
        Assert.True(expected is null == actual is null, $"{Convert.ToHexString(input)}: the runtime {(expected is null ? "fails" : "reads")}, the inflater {(actual is null ? "fails" : "reads")}");
        Assert.Equal(expected, actual);
    }

    private static (byte[] Inflated, bool Failed) Inflate(byte[] input)
    {
        // A small first buffer, so that the output grows into larger ones.
        var output = ArrayPool<byte>.Shared.Rent(16);
        try
        {
            var done = GZipInflater.TryInflate(input, ref output, int.MaxValue, out var length);
            // The range makes a new array, so the result stays valid after the buffer goes back to
            // the pool.
            return (output[..length], !done);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(output);
        }
    }

    private static byte[] Compress(byte[] bytes, CompressionLevel level)
    {
        using var packed = new MemoryStream();
        // The gzip stream writes its last block and trailer when disposed, so it must close before
        // the bytes are taken; leaveOpen keeps the memory stream usable.
        using (var gzip = new GZipStream(packed, level, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }

    /// <summary>
    /// Each payload has a different shape: "runs" repeats with a period of one byte, then of three;
    /// "noise" draws from all 256 byte values; "large" is 300,000 bytes turned into 400,000 Base64
    /// characters.
    /// </summary>
    private static byte[] Payload(string name) => name switch
    {
        "empty" => [],
        "one" => [42],
        "text" => Encoding.ASCII.GetBytes(string.Concat(Enumerable.Range(0, 40).Select(i => $"record {i % 9} of the kingdom; "))),
        "runs" => [.. Enumerable.Repeat((byte)'A', 3000), .. Enumerable.Range(0, 2000).Select(i => (byte)(i % 3))],
        "noise" => new Random(7).GetItems(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 5000),
        "large" => Encoding.ASCII.GetBytes(Convert.ToBase64String(new Random(9).GetItems(Enumerable.Range(0, 40).Select(i => (byte)i).ToArray(), 300_000))),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
