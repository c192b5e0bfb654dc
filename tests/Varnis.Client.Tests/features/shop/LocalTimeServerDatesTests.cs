using Varnis.Client.Tests.Features.Items;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Tests.Support;

namespace Varnis.Client.Tests.Features.Shop;

/// <summary>
/// Dates the server sent as local time are the same instants as in UTC. The zone is nine hours ahead of UTC all year,
/// and now is 21:00 there on 1 May (12:00 UTC), so a local date read as UTC would fall on the wrong day.
/// </summary>
[Collection(LocalTimeZoneCollection.Name)]
public sealed class LocalTimeServerDatesTests : IDisposable
{
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly LocalTimeZone _zone = LocalTimeZone.Set("Asia/Seoul");
    private readonly ItemsHost _host = new();

    public LocalTimeServerDatesTests()
    {
        Assert.Equal(TimeSpan.FromHours(9), TimeZoneInfo.Local.BaseUtcOffset);
        _host.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
    }

    public void Dispose()
    {
        _host.Dispose();
        _zone.Dispose();
    }

    [Fact]
    public void APrivilegeThatExpiredAnHourAgo_IsNoLongerValid()
    {
        var privilege = new Privilege(new PrivilegeDataRecord { InstanceId = 1, ExpireDate = Local(2030, 5, 1, 11) }, null);

        Assert.False(privilege.Valid);
    }

    [Fact]
    public void AClaimReceivedYesterdayInUtc_ButTodayInTheLocalZone_IsReceivableAgain()
    {
        var claim = new DailyClaim(new DailyClaimDataRecord { InstanceId = 1, ReceiptTime = Local(2030, 4, 30, 20) }, null);

        Assert.Equal((true, true), (claim.ReceivableByDate, claim.VendorProductCenter.Recieve));
    }

    [Fact]
    public void AFreePremiumDrawTakenYesterdayInUtc_IsFreeAgain()
    {
        var gacha = new UserGachaInformation(new UserGachaInformationDataRecord { InstanceId = 1, LastPremiumFreeGachaTime = Local(2030, 4, 30, 20) }, null);

        Assert.True(gacha.FreePremiumGacha);
    }

    private static DateTime Local(int year, int month, int day, int utcHour) => new DateTime(year, month, day, utcHour, 0, 0, DateTimeKind.Utc).ToLocalTime();
}
