using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Vip.Windows;

/// <summary>A VIP table of levels 0 to 3 (100, 200 and 500 points apart); research speed first comes at level 2, gear craft speed at 3.</summary>
public sealed class VipInfoTests : IDisposable
{
    private const long PointId = 7001;

    private readonly LordHost _host = new(windows: true);

    public VipInfoTests()
    {
        var tables = _host.Items.Tables;
        ItemsHost.Import(tables.VipAbility,
            ItemsHost.Row<VipAbilityData>(("Key", 1), ("OptionType", "ResearchSpeedPercent"), ("Value", 0.05)),
            ItemsHost.Row<VipAbilityData>(("Key", 2), ("OptionType", "ResearchSpeedPercent"), ("Value", 0.1)),
            ItemsHost.Row<VipAbilityData>(("Key", 3), ("OptionType", "GearCraftSpeedPercent"), ("Value", 0.05)));
        ItemsHost.Import(tables.Vip,
            ItemsHost.Row<VipData>(("Key", 1), ("Vip", 0), ("NeedPoint", 0)),
            ItemsHost.Row<VipData>(("Key", 2), ("Vip", 1), ("NeedPoint", 100)),
            ItemsHost.Row<VipData>(("Key", 3), ("Vip", 2), ("NeedPoint", 200), ("AbilityKeys", "<long>1</long>")),
            ItemsHost.Row<VipData>(("Key", 4), ("Vip", 3), ("NeedPoint", 500), ("AbilityKeys", "<long>2</long><long>3</long>")));
        ItemsHost.Import(tables.Realm, ItemsHost.Row<RealmData>(("Key", LordHost.Realm), ("DailyVipBonus", 100), ("DailyVipContinuousBonus", 20), ("MaxDailyVipContinuousBonus", 150)));
        _host.Items.WithTexts(
            (VipInfo.NewTagKey, "NEW"),
            (VipInfo.RewardGetKey, "Claim"),
            (VipInfo.PrivateBoxKey, "only VIP {0}"),
            ("$str_ui_vip_get_continue_login", "+{0}"));
        _host.Lord(0);
        Points(150);
    }

    public void Dispose() => _host.Dispose();

    private VipInfo Open()
    {
        var window = UiSystem.Instance!.Open<VipInfo>()!;
        Step();
        return window;
    }

    private void Step()
    {
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);
    }

    private void Points(long quantity)
    {
        _host.Managers.PointManager.Upsert([ItemsHost.Balance(PointId, ItemKey.Point.VipPoint, quantity)]);
        _host.Publish();
    }

    private void Taken(DateTime bonus, DateTime reward, int count = 0)
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord
        {
            InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId,
            LastVipDailyBonusTime = bonus, LastVipDailyRewardTime = reward, VipDailyBonusCount = count,
        }]);
        _host.Publish();
        Step();
    }

    [Theory]
    [InlineData(0, 0, 0, true, false)]
    [InlineData(2, 1, 1, true, true)]
    [InlineData(3, 1, 2, false, true)]
    public void APage_TagsTheAbilitiesNoLowerLevelGrants_AndPagesOnlyWithinTheTable(int page, int tagged, int lines, bool next, bool previous)
    {
        var window = Open();
        window.Step(page - 1);
        window.Step(5);
        window.Step(-5);
        Step();

        var text = Label(window, VipInfo.AbilityText);
        Assert.Equal(page, window.Target!.Vip);
        Assert.Equal((tagged, lines), (text.Split("NEW").Length - 1, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length));
        Assert.Equal((next, previous), (Shown(window, VipInfo.NextButton), Shown(window, VipInfo.PreviousButton)));
    }

    [Theory]
    [InlineData(-1, -1, true, true, false, false)]
    [InlineData(0, -1, false, true, true, false)]
    [InlineData(-1, 0, true, false, false, true)]
    public void TheDailyGifts_OpenOncePerUtcDay_AndCountDownToMidnight(int bonusDay, int rewardDay, bool bonus, bool reward, bool bonusCountdown, bool rewardCountdown)
    {
        // 2 h 30 min 9.5 s before midnight; the frames that follow take well under half a second off.
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(2026, 3, 1, 21, 29, 50, 500, TimeSpan.Zero));
        var now = TimeHelper.UtcNow;
        var window = Open();
        Taken(now.AddDays(bonusDay), now.AddDays(rewardDay));

        Assert.Equal(bonus, window.Find<Button>(VipInfo.BonusButton)!.Interactable);
        Assert.Equal((bonus, !bonus), (Shown(window, VipInfo.ClosedChest), Shown(window, VipInfo.OpenedChest)));
        Assert.Equal((reward, !reward), (Shown(window, VipInfo.DailyRewardEnableButton), Shown(window, VipInfo.DailyRewardDisableButton)));
        Assert.Equal((bonusCountdown, rewardCountdown), (IsCountdown(Label(window, VipInfo.BonusText)), IsCountdown(Label(window, VipInfo.DailyRewardText))));
        Assert.DoesNotContain(string.Empty, new[] { Label(window, VipInfo.BonusText), Label(window, VipInfo.DailyRewardText) });
    }

    [Fact]
    public void AnotherLevelsPage_KeepsItsBoxClosed_AndTheLevelsRiseTurnsToTheNewPage()
    {
        var window = Open();
        window.Step(1);
        Step();
        Assert.Equal((false, "only VIP 2"), (Shown(window, VipInfo.DailyRewardEnableButton), Label(window, VipInfo.DailyRewardText)));

        Points(900);
        Step();

        Assert.Equal(3, window.Target!.Vip);
        Assert.True(Shown(window, VipInfo.DailyRewardEnableButton));
    }

    [Theory]
    [InlineData(10, "+150")]
    [InlineData(3, "+60")]
    public void TheDaysInARowExtra_IsCapped(int count, string text)
    {
        var window = Open();
        Taken(default, default, count);

        Assert.Equal(text, Label(window, VipInfo.ContinueLoginText));
    }

    private static string Label(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    private static bool Shown(UiBehaviour window, string name) => window.Find(name)!.ActiveSelf;

    private static bool IsCountdown(string text) => text == "02:30:10";
}
