/*
 * Drives the HUD's lord status panel through merged records and a stepped clock, and reads back
 * its texts, bars and notices. The constructor publishes 3 action points and 4,321 power before
 * opening the panel, so later merges are measured against those values. SetPoints and ChangePower
 * merge and publish a record, but the checks come after at least one more clock step. Power has
 * its own path: a change waits for the particle trigger sent by Arriving, for a three-second
 * limit, or for nothing when the HUD is hidden, and is then counted up.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordStatusPanelTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);
    private readonly LordStatusPanel _panel;

    public LordStatusPanelTests()
    {
        _host.Lord(150);
        SetPoints(3);
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = 4321 }]);
        _host.Publish();
        _panel = UiSystem.Instance!.Open<LordStatusPanel>()!;
        _host.StepSeconds(0.1f);
        // The extra half second lets the opening state settle, so that the tests start from a
        // panel already showing 3 points and 4,321 power.
        _host.StepSeconds(0.5f);
    }

    public void Dispose() => _host.Dispose();

    private void SetPoints(long count)
    {
        _host.Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 40, UserInstanceId = LordHost.Me, ActionPoint = count, Type = ActionPointType.LordAp }]);
        _host.Publish();
    }

    private string Text(string name) => _panel.Find<TextLabel>(name)!.Text;

    private float Fill(string name) => _panel.Find<Image>(name)!.FillAmount;

    private bool Shown(string name) => _panel.Find<Image>(name)!.SceneObject.ActiveSelf;

    [Fact]
    public void ThePanel_ShowsTheLevelItsShareAndPower_AndTheActionPointsClimbOnTheClock()
    {
        // Lord(150) stands at level 2 with a quarter of that level done, so the text and the bar
        // must agree: 25.00% and 0.25.
        Assert.Equal(("2", "25.00%", 0.25f), (Text(LordStatusPanel.LevelText), Text(LordStatusPanel.LevelRateText), Fill(LordStatusPanel.ExpBar)));
        Assert.Equal("4,321", Text(LordStatusPanel.PowerText));
        Assert.Equal("3/12", Text(LordStatusPanel.ActionPointText));
        Assert.True(Shown(LordStatusPanel.RedDot));

        var shown = new List<long>();
        // A pass advances 62 s and the count rises by one, from 3 to 12 in nine passes; the last
        // three show that it stops at the maximum. The spare 2 s add up to only 24 s over the
        // loop, too little for an extra point.
        for (var minute = 0; minute < 12; minute++)
        {
            _host.StepSeconds(61f);
            _host.StepSeconds(1f);
            shown.Add(_panel.RepresentationPoint);
        }

        Assert.Equal([4L, 5, 6, 7, 8, 9, 10, 11, 12, 12, 12, 12], shown);
        Assert.Equal(("12/12", 1f), (Text(LordStatusPanel.ActionPointText), Fill(LordStatusPanel.ActionPointBar)));
    }

    [Theory]
    [InlineData(0L, "0/12")]
    [InlineData(999L, "999/12")]
    [InlineData(12_345L, "12,345/12")]
    [InlineData(1_234_567_890_123L, "1,234,567,890,123/12")]
    public void TheActionPointCount_IsGroupedInThousands_OverTheRealmsMaximum(long count, string expected)
    {
        // Counts above the maximum of 12 are shown as they are: the limit stops the climb on the
        // clock, not a value that comes in a record.
        SetPoints(count);
        _host.StepSeconds(0.5f);

        Assert.Equal(expected, Text(LordStatusPanel.ActionPointText));
    }

    [Fact]
    public void LaterMerges_RedrawTheLevelItsShareAndThePicture_OnlyAsTheyChange()
    {
        Assert.Equal("lord/thumbnail/lord_thumb_0", _panel.Find<Image>(LordStatusPanel.Thumbnail)!.SpritePath);

        // Both the lord and the user record change before a single publish, so one redraw has to
        // pick up level, share and picture together.
        _host.Lord(0);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, ProfileImageIndex = 3 }]);
        _host.Publish();
        _host.StepSeconds(0.1f);

        Assert.Equal(("1", "0.00%"), (Text(LordStatusPanel.LevelText), Text(LordStatusPanel.LevelRateText)));
        Assert.Equal("lord/thumbnail/lord_thumb_3", _panel.Find<Image>(LordStatusPanel.Thumbnail)!.SpritePath);

        _host.Lord(150);
        _host.Publish();
        _host.StepSeconds(0.1f);

        Assert.Equal(("2", "25.00%"), (Text(LordStatusPanel.LevelText), Text(LordStatusPanel.LevelRateText)));
    }

    [Theory]
    [InlineData(12, false, false)]
    [InlineData(13, true, false)]
    [InlineData(0, false, false)]
    public void AGainOfMoreThanNinePoints_ShowsTheGainNotice(long count, bool gain, bool cost)
    {
        SetPoints(count);
        _host.StepSeconds(0.1f);

        Assert.Equal((gain, cost), (Shown(LordStatusPanel.GainImage), Shown(LordStatusPanel.CostImage)));
        if (gain)
        {
            Assert.Equal("AP +10", Text(LordStatusPanel.GainText));
        }
    }

    [Fact]
    public void ACostOfMoreThanNinePoints_ShowsTheCostNotice_AndATopLevelLordHasAFullBarWithoutShare()
    {
        SetPoints(20);
        // The panel has to show 20 before the drop, so that the cost is 5 - 20 = -15. Measured
        // from the starting 3, the same 5 would be a gain of 2.
        _host.StepSeconds(0.1f);
        SetPoints(5);
        _host.StepSeconds(0.1f);
        Assert.Equal("AP -15", Text(LordStatusPanel.CostText));

        // At the top level there is no next level to take a share of, so the bar is full and the
        // percentage label is switched off.
        _host.Lord(5000);
        _host.Publish();
        _host.StepSeconds(0.1f);
        Assert.Equal((1f, false), (Fill(LordStatusPanel.ExpBar), _panel.Find<TextLabel>(LordStatusPanel.LevelRateText)!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void APowerChange_WaitsForTheParticlesArrival_ThenCountsUpToTheNewValue()
    {
        ChangePower(5321);
        // One second is well inside the three-second limit, so the old figure here means the panel
        // is waiting and not that it missed the change.
        Frames(10, 0.1f);
        Assert.Equal("4,321", Text(LordStatusPanel.PowerText));

        // The particles set off; the count starts 0.6 s later and takes 0.4 s.
        Arriving(_panel);
        // Fifteen samples cover 1.5 s, more than the 0.6 s delay and 0.4 s count together, so the
        // last one must be the final value.
        var shown = new List<long>();
        for (var frame = 0; frame < 15; frame++)
        {
            _host.StepSeconds(0.1f);
            shown.Add(Power(_panel));
        }

        Assert.All(shown.Take(6), static power => Assert.Equal(4321, power));
        // At least one sample between the two values tells a running count from a jump.
        Assert.Contains(shown, static power => power is > 4321 and < 5321);
        Assert.Equal(5321, shown[^1]);
        Assert.Empty(_host.Items.Log.Containing(LordStatusPanel.PowerWaitingTimeoutLine));
    }

    [Fact]
    public void APowerChangeWithoutParticles_IsCountedAfterThreeSecondsWithAWarning()
    {
        ChangePower(5321);
        Frames(29, 0.1f);

        Assert.Equal("4,321", Text(LordStatusPanel.PowerText));
        // Another second takes the total to 3.9 s, which leaves room for the count after the limit
        // has run out at 3 s.
        Frames(10, 0.1f);

        Assert.Equal("5,321", Text(LordStatusPanel.PowerText));
        Assert.Single(_host.Items.Log.Containing(LordStatusPanel.PowerWaitingTimeoutLine));
    }

    [Fact]
    public void WhileTheHudIsHidden_APowerChangeIsCountedWithoutWaiting()
    {
        // Zero alpha on the parent group hides the HUD while its objects stay active, so the panel
        // keeps running and must look at the group to skip the wait.
        _panel.GetComponentInParent<CanvasGroup>()!.Alpha = 0f;

        ChangePower(5321);
        // 0.8 s is far below the three-second limit, so the new value cannot have come from the
        // timeout.
        Frames(8, 0.1f);

        Assert.Equal("5,321", Text(LordStatusPanel.PowerText));
    }

    [Fact]
    public void ThePowerRanking_OpensThePowerOverview()
    {
        _panel.Click(LordStatusPanel.RankButton);
        _host.StepSeconds(0.1f);

        Assert.True(UiSystem.Instance!.IsVisible<PowerOverview>());
    }

    /// <summary>
    /// Time passes in many short steps because one long step would jump over the waiting and
    /// counting in between.
    /// </summary>
    private void Frames(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            _host.StepSeconds(seconds);
        }
    }

    private void ChangePower(long power)
    {
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = power }]);
        _host.Publish();
    }

    /// <summary>
    /// Reads the label back as a number: "4,321" becomes 4321. Thousands separators are the only
    /// extras allowed, so any other text in the label fails the parse.
    /// </summary>
    private static long Power(UiBehaviour window) =>
        long.Parse(window.Find<TextLabel>(LordStatusPanel.PowerText)!.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);

    // What a reward flying to the power display tells its target as it sets off.
    internal static void Arriving(UiBehaviour window) =>
        UiBehaviour.SetAnimatorTrigger(window.Find<Engine.Animation.Animator>(LordStatusPanel.AnimationRoot)!, LordStatusPanel.ArrivingTrigger);
}
