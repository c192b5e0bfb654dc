/*
 * Feeds the decoder repeatable random input in two ways: random bodies behind a real packet name,
 * and valid packets damaged in one place. DecodeSafely judges each input, allowing a normal return
 * or PacketFormatException and limiting the memory allocated on the way.
 */
using Varnis.Packets;
using Varnis.Shared.Tests.Packets.Fixtures;
using static Varnis.Shared.Tests.Packets.Fixtures.Fixture;

namespace Varnis.Shared.Tests.Packets.Codec;

/// <summary>
/// Random and mutated inputs: the decoder gives a packet, none or the format error, and never
/// allocates far beyond the size of its input.
/// </summary>
public sealed class PacketFuzzTests
{
    /// <summary>
    /// A fixed seed gives the same inputs on each run, so a failing case can be repeated.
    /// </summary>
    private const int Seed = 8_101;
    private const int Cases = 3_000;
    private const long AllocationAllowancePerByte = 256;
    /// <summary>
    /// The fixed part covers costs that do not grow with the input, such as an exception. An input
    /// of 200 bytes may use 262,144 + 200 × 256 = 313,344 bytes, far less than an array reserved
    /// from a huge claimed count would take.
    /// </summary>
    private const long AllocationAllowance = 256 * 1024;

    [Fact]
    public void RandomBytesAfterAKnownNameNeverBreakTheDecoder()
    {
        var random = new Random(Seed);
        string[] names = [.. Fixture.Types.Types.Select(t => t.FullName!)];

        for (var i = 0; i < Cases; i++)
        {
            var tail = new byte[random.Next(0, 200)];
            random.NextBytes(tail);
            // Mostly small bytes, so that presence bytes, counts and lengths are often plausible.
            for (var j = 0; j < tail.Length; j++)
            {
                if (random.Next(3) > 0)
                {
                    tail[j] = (byte)random.Next(0, 4);
                }
            }
            // A real name in front lets the random bytes reach the property decoding; without it
            // nearly all inputs would stop at the name.
            DecodeSafely([.. PacketWriter.EncodeString(names[random.Next(names.Length)]), .. tail]);
        }
    }

    [Fact]
    public void MutatedPacketsNeverBreakTheDecoder()
    {
        var random = new Random(Seed);
        byte[][] valid =
        [
            PacketSerializer.Serialize(FilledSample.Packet()),
            PacketSerializer.Serialize(new SampleReply { Result = "Ok", MaintenanceTime = new DateTime(2026, 3, 4, 8, 0, 0, DateTimeKind.Utc) }),
            PacketSerializer.Serialize(new MovingSample { MovingEvents = [(1f, default, SampleKind.Archer), (2f, default, SampleKind.None)] }),
            PacketSerializer.Serialize(new DefaultsPacket()),
        ];

        for (var i = 0; i < Cases; i++)
        {
            // The cases below change bytes in place, so without a copy the damage would pile up in
            // the shared valid packets.
            var bytes = (byte[])valid[random.Next(valid.Length)].Clone();
            switch (random.Next(4))
            {
                case 0:
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                    break;
                case 1:
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                    break;
                case 2:
                    bytes = bytes[..random.Next(bytes.Length)];
                    break;
                default:
                    // These four bytes are int.MaxValue when read as an array count and
                    // 268,435,455 when read as a length prefix, so wherever they land they tend to
                    // claim far more than the input holds.
                    var at = random.Next(bytes.Length);
                    bytes = [.. bytes[..at], 0xFF, 0xFF, 0xFF, 0x7F, .. bytes[at..]];
                    break;
            }
            DecodeSafely(bytes);
        }
    }

    private static void DecodeSafely(byte[] bytes)
    {
        // The counter covers this thread alone and only grows, so neither tests running in
        // parallel nor a garbage collection disturbs the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Record.Exception(() => Decode(bytes));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(error is null or PacketFormatException, $"{Hex(bytes)}: {error}");
        Assert.True(
            allocated < AllocationAllowance + (AllocationAllowancePerByte * bytes.Length),
            $"{allocated} bytes allocated for {bytes.Length} bytes of input: {Hex(bytes)}");
    }
}
