using System.Text;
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

    // The interval between free normal draws is half an hour; the last one was taken today, in UTC as in the zone.
    [Theory]
    [InlineData(60, true)]
    [InlineData(15, false)]
    public void AFreeNormalDraw_IsFreeAgainOnceTheIntervalSinceTheLastOneHasPassed(int minutesAgo, bool free)
    {
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfBaseLordSettingsData>"
            + $"<BaseLordSettingsData><Name>{UserGachaInformation.DailyMaxCountSetting}</Name><Value>5</Value></BaseLordSettingsData>"
            + $"<BaseLordSettingsData><Name>{UserGachaInformation.DailyTermMinutesSetting}</Name><Value>30</Value></BaseLordSettingsData>"
            + "</ArrayOfBaseLordSettingsData>"));
        var last = Now.AddMinutes(-minutesAgo).ToLocalTime();
        var gacha = new UserGachaInformation(new UserGachaInformationDataRecord { InstanceId = 1, LastNormalFreeGachaTime = last, NormalFreeGachaCount = 1 }, null);

        Assert.Equal((4, free), (gacha.NormalGachaRemainFreeCount, gacha.FreeNormalGacha));
    }

    // The chapter reward fills in half an hour at the player's VIP level.
    [Theory]
    [InlineData(60, true)]
    [InlineData(15, false)]
    public void TheChapterReward_IsFullOnceItsTimeSinceTheLastCollectionHasPassed(int minutesAgo, bool full)
    {
        ItemsHost.Import(_host.Tables.Vip, "<VipData><Key>1</Key><NeedPoint>0</NeedPoint><Vip>0</Vip><AbilityKeys><long>1</long></AbilityKeys></VipData>");
        ItemsHost.Import(_host.Tables.VipAbility, "<VipAbilityData><Key>1</Key><OptionType>ChapterMaxRewardTimeCountPlus</OptionType><Value>1800</Value></VipAbilityData>");
        _host.SignIn();
        _host.Managers.HeroRoadCurrentInfoManager.Upsert([new HeroRoadCurrentInfoDataRecord { InstanceId = 1, LastChapterRewardGainTime = Now.AddMinutes(-minutesAgo).ToLocalTime(), UserInstanceId = ItemsHost.Me }]);

        Assert.Equal(full, Varnis.Client.UI.HeroRoadMain.IsFullChapterReward);
    }

    private static DateTime Local(int year, int month, int day, int utcHour) => new DateTime(year, month, day, utcHour, 0, 0, DateTimeKind.Utc).ToLocalTime();
}
