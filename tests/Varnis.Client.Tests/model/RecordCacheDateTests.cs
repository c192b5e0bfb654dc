/*
 * Checks that a player's creation date comes out of the record cache as the same instant in UTC,
 * cut to whole milliseconds. The user is merged and the managers are reset, so the later lookup by
 * id has only the cached copy to answer from. Fixing the local zone makes the expected hours hold
 * on any machine.
 */
using Varnis.Shared.DataRecords;
using Varnis.Shared.Tests.Support;

namespace Varnis.Client.Tests.Model;

[Collection(LocalTimeZoneCollection.Name)]
public sealed class RecordCacheDateTests : IDisposable
{
    // A zone nine hours ahead of UTC all year, so that a local date kept without conversion comes back nine hours off.
    private readonly LocalTimeZone _zone = LocalTimeZone.Set("Asia/Seoul");
    private readonly ModelHost _host = new(logRecords: false);

    private UserManager Users => _host.Managers.UserManager;

    [Theory]
    [InlineData(DateTimeKind.Utc, 4, 5)]
    [InlineData(DateTimeKind.Local, 3, 20)]
    public void ACopysDates_ComeBackInUtc_ToTheMillisecond(DateTimeKind kind, int utcDay, int utcHour)
    {
        // The added 1,234,567 ticks are 123.4567 ms, of which 123 ms survive. As local time, 05:06
        // on the 4th in Seoul is 20:06 UTC on the 3rd.
        var created = new DateTime(2026, 3, 4, 5, 6, 7, kind).AddTicks(1_234_567);
        Users.Upsert([new UserDataRecord { InstanceId = 42, CreateTime = created }]);
        _host.Managers.Reset();

        var copied = Users.FindByInstanceId(42)!.Record.CreateTime;

        Assert.Equal(DateTimeKind.Utc, copied.Kind);
        Assert.Equal(new DateTime(2026, 3, utcDay, utcHour, 6, 7, 123, DateTimeKind.Utc), copied);
    }

    public void Dispose()
    {
        _host.Dispose();
        _zone.Dispose();
    }
}
