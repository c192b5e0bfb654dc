/*
 * Checks that a local DateTime is written as UTC ticks with a kind mark and read back as the same
 * local time.
 */
using Varnis.Packets;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Packets.Codec;

/// <summary>
/// The local zone is process-wide state, so tests that change it share a collection and do not run
/// in parallel with one another.
/// </summary>
[Collection(LocalTimeZoneCollection.Name)]
public sealed class LocalTimeEncodingTests
{
    [Fact]
    public void ALocalTimeTravelsAsTheSameInstantInUtc()
    {
        // A zone nine hours ahead of UTC all year, so the conversion cannot pass by doing nothing.
        using var zone = LocalTimeZone.Set("Asia/Seoul");
        Assert.Equal(TimeSpan.FromHours(9), TimeZoneInfo.Local.BaseUtcOffset);
        var local = new DateTime(2020, 6, 1, 12, 30, 0, DateTimeKind.Local);
        var writer = new PacketWriter(16);
        writer.WriteDateTime(local);

        var raw = BitConverter.ToInt64(writer.ToArray());
        var read = new PacketReader(writer.ToArray()).ReadDateTime();

        // The top two bits hold the kind and the low 62 the UTC ticks, here 12:30 less nine hours,
        // 03:30. The cast to ulong makes the shift fill with zeros; a signed shift would give -2.
        Assert.Equal(2L, (long)((ulong)raw >> 62));
        Assert.Equal(new DateTime(2020, 6, 1, 3, 30, 0, DateTimeKind.Utc).Ticks, raw & ((1L << 62) - 1));
        Assert.Equal(DateTimeKind.Local, read.Kind);
        Assert.Equal(local, read);
    }
}
