/*
 * Serializes and reads 64 different packets on up to eight threads, so state leaking between
 * simultaneous calls would show as a wrong or missing count.
 */
using Varnis.Packets;
using Varnis.Shared.Tests.Packets.Fixtures;

namespace Varnis.Shared.Tests.Packets.Codec;

public sealed class PacketConcurrencyTests
{
    [Fact]
    public void ManyThreadsEncodeAndDecodeAtOnce()
    {
        var packets = Enumerable.Range(0, 64)
            .Select(i => new SamplePacket { Number = i, Names = [$"n{i}"], Bodies = [new SampleBody { Count = i }] })
            .ToArray();
        var results = new int[packets.Length];

        Parallel.For(0, packets.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            var bytes = PacketSerializer.Serialize(packets[i]);
            var read = (SamplePacket)PacketDeserializer.Deserialize(bytes, Fixture.Types)!;
            // Each iteration writes only its own slot, so the array needs no lock and keeps input
            // order.
            results[i] = read.Bodies![0].Count;
        });

        Assert.Equal(Enumerable.Range(0, packets.Length), results);
    }
}
