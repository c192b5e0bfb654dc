/*
 * Checks two city HUD pieces in a hosted client: the building queue button, which shows whether
 * all workers are busy, and the VIP strip, with its red dot and level text. The constructor fixes
 * the clock and signs in, and the tests write records into the managers before opening a window or
 * while it is open. A change made under an open window reaches it through Shout followed by a
 * stepped frame.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Hud;

public sealed class CityHudButtonsTests : IDisposable
{
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly BlocksHost _host = new(("$str_content_not_ready", "Coming soon"), ("$str_ui_vip_level", "VIP {0}"));

    public CityHudButtonsTests()
    {
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
        _host.Items.SignIn();
        // The key is static and keeps its value between tests, so each one starts from an empty
        // string.
        UiParameterContainer.LocaleStringKey = string.Empty;
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Working needs at least one worker and no idle one: an empty list counts as resting, and so
    /// does one busy worker beside an idle one.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], false)]
    [InlineData(new[] { false }, false)]
    [InlineData(new[] { true }, true)]
    [InlineData(new[] { true, false }, false)]
    [InlineData(new[] { true, true }, true)]
    public void TheQueueButton_ShowsWhetherEveryWorkerIsAtWork(bool[] busy, bool working)
    {
        // Ids start at 1, and only the first worker gets the DefaultGivenPermanent type.
        Managers.ConstructionWorkerManager.Upsert([.. busy.Select((b, i) => Worker(i + 1, i == 0 ? ConstructionWorkerType.DefaultGivenPermanent : ConstructionWorkerType.Permanent, b))]);

        var button = _host.Registry.Open<BuildingQueueButton>()!;

        // The two images must be opposites, so showing both or neither fails as well.
        Assert.Equal((working, !working), (button.IsActive<Image>(BuildingQueueButton.WorkingState), button.IsActive<Image>(BuildingQueueButton.RestingState)));
    }

    [Fact]
    public void AWorkerGoingToWork_TurnsTheButtonToWorking_OnTheNextFrame_AndItsPressOpensTheQueue()
    {
        Managers.ConstructionWorkerManager.Upsert([Worker(1, ConstructionWorkerType.DefaultGivenPermanent, false)]);
        var button = _host.Registry.Open<BuildingQueueButton>()!;

        // The id is the same as before, so this changes the one worker from idle to busy instead
        // of adding a second.
        Managers.ConstructionWorkerManager.Upsert([Worker(1, ConstructionWorkerType.DefaultGivenPermanent, true)]);
        Managers.Shout();
        _host.Step();
        Assert.True(button.IsActive<Image>(BuildingQueueButton.WorkingState));

        button.Find<Button>(BuildingQueueButton.QueueButton)!.OnClick.Invoke();
        Assert.True(_host.Registry.IsVisible<BuildingQueuePopup>());
    }

    /// <summary>
    /// Day 0 is Now itself and -1 is noon yesterday. One of the two times lying on an earlier day
    /// is enough to light the dot.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(-1, 0, true)]
    [InlineData(0, -1, true)]
    [InlineData(-3, -2, true)]
    public void TheVipStrip_LightsItsDot_WhileTodaysBonusOrRewardIsUnclaimed(int bonusDay, int rewardDay, bool lit)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, LastVipDailyBonusTime = Now.AddDays(bonusDay), LastVipDailyRewardTime = Now.AddDays(rewardDay) }]);

        var strip = _host.Registry.Open<LordStatusPanelBottom>()!;

        Assert.Equal(lit, strip.IsActive<Image>(LordStatusPanelBottom.RedDot));
    }

    [Fact]
    public void TheVipStrip_ShowsTheVipLevel_OnceThePlayerHasALord()
    {
        var strip = _host.Registry.Open<LordStatusPanelBottom>()!;
        // Without a lord record the strip leaves the text empty instead of printing level 0.
        Assert.Equal(string.Empty, Text(strip));

        Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = Me }]);
        Managers.Shout();
        _host.Step();

        Assert.Equal("VIP 0", Text(strip));
    }

    private static string Text(LordStatusPanelBottom strip) => strip.Find<Engine.UI.TextLabel>(LordStatusPanelBottom.VipText)!.Text;

    /// <summary>
    /// Being busy is expressed by EndTime alone: an hour after Now means at work, an hour before it
    /// means finished.
    /// </summary>
    private static ConstructionWorkerDataRecord Worker(long id, ConstructionWorkerType type, bool busy) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        Type = type,
        EndTime = busy ? Now.AddHours(1) : Now.AddHours(-1),
    };
}
