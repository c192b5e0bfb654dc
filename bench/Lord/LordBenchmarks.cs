/*
 * Measures the lord's record managers and the profile picture without a server or a city. Setup
 * creates and initializes the managers, then builds a grey PNG in memory, so no picture file is
 * needed. It also reads the picture's texture once, which leaves only repeat reads to the cached
 * benchmark, while the decoding benchmark goes through the raw bytes at every call.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using Varnis.Client;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Lord;

/// <summary>
/// The lord's record managers published with nothing changed, as every 0.02 s (goal: 0 B allocated), and a 96 by 96
/// profile picture decoded (goal: at most 0.5 ms) and read again from its record's cache.
/// </summary>
[MemoryDiagnoser]
public class LordBenchmarks
{
    private IRecordManager[] _managers = null!;
    private byte[] _picture = null!;
    private UserProfileImage _image = null!;

    [GlobalSetup]
    public void Setup()
    {
        _managers =
        [
            new LordManager(), new ActionPointManager(), new LordSkillManager(), new LordTalentManager(), new LordTalentPageManager(),
            new StatisticsManager(), new KingdomStatisticsManager(), new PowerManager(), new PowerHistoryManager(), new PrivilegeManager(),
            new RankManager(), new UserTitleManager(), new UserTitleObtainHistoryManager(), new UserProfileImageManager(),
        ];
        foreach (var manager in _managers)
        {
            manager.Initialize(null);
        }

        _picture = GreyPng(96, 96);
        _image = new UserProfileImage(new UserProfileImageDataRecord { InstanceId = 1, UserInstanceId = 2, Image = _picture }, null);
        // Pays for the first read here, so that it does not fall into the measured calls.
        _image.GetTexture2D();
    }

    [Benchmark]
    public void PublishUnchanged()
    {
        foreach (var manager in _managers)
        {
            manager.Shout();
        }
    }

    [Benchmark]
    public object? DecodePicture() => ProfilePicture.Decode("bench", _picture);

    [Benchmark]
    public object? CachedPicture() => _image.GetTexture2D();

    private static byte[] GreyPng(int width, int height)
    {
        // Every PNG scanline is preceded by one filter byte, hence width + 1: 97 * 96 = 9,312
        // bytes for the bench picture.
        var raw = new byte[(width + 1) * height];
        for (var i = 0; i < raw.Length; i++)
        {
            // Indexes 0, 97, 194 and so on are the filter bytes, where 0 means unfiltered. The
            // rest is a varying grey that wraps at 256: i = 9 gives 279, stored as 23.
            raw[i] = i % (width + 1) == 0 ? (byte)0 : (byte)(i * 31);
        }

        using var packed = new MemoryStream();
        // The compressor must be disposed before the packed bytes are read, since disposal writes
        // the end of the stream. leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(raw);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Eight bits a sample. The remaining header bytes stay 0, which for the colour type means
        // greyscale, one byte a pixel, and for the last byte no interlacing.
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
        // The length is big-endian and counts the data alone, without the type or the four closing
        // bytes, so IEND writes 0.
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(data);
        file.Write(new byte[4]);
    }
}
