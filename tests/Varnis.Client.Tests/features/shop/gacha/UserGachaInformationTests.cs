/*
 * Checks how a player's draw record turns into free draws left, countdowns and the free premium
 * draw at a given clock time. The constructor imports the daily count and interval settings and
 * sets the device clock to Start. Tests pass a record through Gacha, which stores it in the
 * manager and returns the live object, then read its properties. Some move the clock or change the
 * settings first, so results depend on the record, the settings and the current time together.
 */
using System.Globalization;
using System.Text;
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Shop.Gacha;

/// <summary>Free normal draws: 2.5 a day (rounded to 2), an hour apart. The clock starts 2026-05-01 00:05 UTC.</summary>
public sealed class UserGachaInformationTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 0, 5, 0, DateTimeKind.Utc);

    private readonly ItemsHost _host = new();

    public UserGachaInformationTests()
    {
        Settings(2.5, 60);
        _host.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Start));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The count and the interval are judged apart at 00:05. A last draw at 23:30 yesterday gives
    /// back both draws, yet only 35 minutes have passed, so none is free yet. One at 23:05 is
    /// exactly 60 minutes old and is free. Three used of two leaves -1, as the remainder is not
    /// clamped at zero.
    /// </summary>
    [Theory]
    [InlineData("2026-04-30T23:00:00", 2, 2, true)]
    [InlineData("2026-05-01T00:00:00", 1, 1, false)]
    [InlineData("2026-05-01T00:00:00", 2, 0, false)]
    [InlineData("2026-05-01T00:00:00", 3, -1, false)]
    [InlineData("2026-04-30T23:05:00", 1, 2, true)]
    [InlineData("2026-04-30T23:30:00", 2, 2, false)]
    public void Free_normal_draws_come_back_at_utc_midnight_still_an_interval_after_the_last(string last, int used, int left, bool free)
    {
        var gacha = Gacha(new UserGachaInformationDataRecord { InstanceId = 1, LastNormalFreeGachaTime = Utc(last), NormalFreeGachaCount = used });

        Assert.Equal((left, free), (gacha.NormalGachaRemainFreeCount, gacha.FreeNormalGacha));
    }

    [Fact]
    public void The_normal_countdown_runs_to_the_end_of_the_interval_negative_after()
    {
        var gacha = Gacha(new UserGachaInformationDataRecord { InstanceId = 1, LastNormalFreeGachaTime = Start.AddMinutes(-5), NormalFreeGachaCount = 1 });

        // The last draw was at 00:00 and the interval is 60 minutes, so at 00:05 there are 55
        // left. The same object is read again after the clock moves, which shows that the
        // countdown is worked out on reading.
        Assert.Equal(TimeSpan.FromMinutes(55), gacha.NormalGacahCoolTIme);
        _host.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Start.AddMinutes(55)));
        Assert.Equal((TimeSpan.Zero, true), (gacha.NormalGacahCoolTIme, gacha.FreeNormalGacha));
    }

    /// <summary>
    /// Both cases are needed: rounding halves up would turn 2.5 into 3, and cutting off the
    /// fraction would turn 3.5 into 3.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    public void The_daily_count_rounds_halves_to_even(double setting, int count)
    {
        Settings(setting, 60);

        Assert.Equal(count, Gacha(new UserGachaInformationDataRecord { InstanceId = 1 }).NormalGachaMaxFreeCount);
    }

    [Theory]
    [InlineData("2026-04-30T23:59:00", "2026-04-30T23:59:59", false)]
    [InlineData("2026-04-30T23:59:00", "2026-05-01T00:00:00", true)]
    public void The_free_premium_draw_returns_at_the_next_utc_midnight(string last, string now, bool free)
    {
        var gacha = Gacha(new UserGachaInformationDataRecord { InstanceId = 1, LastPremiumFreeGachaTime = Utc(last) });
        _host.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Utc(now)));

        Assert.Equal(free, gacha.FreePremiumGacha);
    }

    [Fact]
    public void The_premium_countdown_runs_to_midnight_of_the_server_corrected_clock()
    {
        // The server is two hours ahead of the device: its day ends 21:55 of device time away.
        TimeHelper.SetServerTime(Start.AddHours(2));
        var gacha = Gacha(new UserGachaInformationDataRecord { InstanceId = 1 });

        Assert.Equal(new TimeSpan(21, 55, 0), gacha.PremiumGachaCoolTime);
    }

    [Fact]
    public void The_player_center_finds_the_players_record()
    {
        var me = _host.SignIn();
        Assert.Null(me.UserGachaInfomationCenter.Active);

        // The record's own id, 5, differs from the player's, so it can only be matched through
        // UserInstanceId. The player object was fetched before the record existed and must still
        // find it.
        _host.Managers.UserGachaInformationManager.Upsert([new UserGachaInformationDataRecord { InstanceId = 5, UserInstanceId = ItemsHost.Me, PickUpPoint = 30 }]);

        Assert.Equal(30, me.UserGachaInfomationCenter.Active?.PickUpPoint);
    }

    private UserGachaInformation Gacha(UserGachaInformationDataRecord record)
    {
        _host.Managers.UserGachaInformationManager.Upsert([record]);
        return _host.Managers.UserGachaInformationManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>
    /// Imports both settings as one XML table. Numbers are written in the invariant culture so that
    /// 2.5 does not become "2,5" on a machine with a decimal comma.
    /// </summary>
    private static void Settings(double count, double minutes) => DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes(
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfBaseLordSettingsData>"
        + $"<BaseLordSettingsData><Name>{UserGachaInformation.DailyMaxCountSetting}</Name><Value>{count.ToString(CultureInfo.InvariantCulture)}</Value></BaseLordSettingsData>"
        + $"<BaseLordSettingsData><Name>{UserGachaInformation.DailyTermMinutesSetting}</Name><Value>{minutes.ToString(CultureInfo.InvariantCulture)}</Value></BaseLordSettingsData>"
        + "</ArrayOfBaseLordSettingsData>"));

    /// <summary>
    /// Parsing text without an offset gives an unspecified kind, which DateTimeOffset would take as
    /// local time. Marking it as UTC keeps the hour as written on any machine.
    /// </summary>
    private static DateTime Utc(string text) => DateTime.SpecifyKind(DateTime.Parse(text, CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
