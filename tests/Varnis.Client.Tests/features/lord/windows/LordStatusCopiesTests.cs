/*
 * Opens the two copies of the lord status panel in a windowed LordHost and checks what sets them
 * apart from each other and from the HUD panel. The constructor publishes a starting state of 3
 * action points and 4,321 power; a test then opens a copy, merges a changed record, publishes it,
 * steps the clock and reads controls by name. That order matters, because notices and delayed
 * power depend on the difference between what the window showed first and what arrives later. The
 * particle signal is borrowed from LordStatusPanelTests.
 */
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Windows;

/// <summary>The two copies of the lord status panel: the one over windows and the tutorial's.</summary>
public sealed class LordStatusCopiesTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public LordStatusCopiesTests()
    {
        // Lord(150) also leaves talent points unspent, which both red dot tests lean on: the popup
        // must show them and the tutorial panel must ignore them.
        _host.Lord(150);
        SetPoints(3);
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = 4321 }]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    private void SetPoints(long count)
    {
        // The record keeps instance id 40, so a second call replaces the count instead of adding
        // another record.
        _host.Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 40, UserInstanceId = LordHost.Me, ActionPoint = count, Type = ActionPointType.LordAp }]);
        _host.Publish();
    }

    private T Open<T>()
        where T : UiBehaviour
    {
        var window = UiSystem.Instance!.Open<T>()!;
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);
        return window;
    }

    /// <summary>
    /// ActiveSelf is the control's own switch, so a hidden parent does not count here. A name that
    /// is not found ends the test with a null reference.
    /// </summary>
    private static bool Shown(Component window, string name) => window.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    private static string Text(Component window, string name) => window.SceneObject.FindControl<TextLabel>(name)!.Text;

    // The popup already notes a change of exactly nine points, where the HUD panel needs ten.
    [Theory]
    [InlineData(12, true, false, "AP +9")]
    [InlineData(11, false, false, "")]
    public void ThePopup_ShowsTheGainNotice_FromNinePoints(long count, bool gain, bool cost, string notice)
    {
        var popup = Open<LordStatusPopup>();

        // The popup already shows 3, so 12 is a gain of 9 and brings the notice, while 11 is a
        // gain of 8 and does not.
        SetPoints(count);
        _host.StepSeconds(0.1f);

        Assert.Equal((gain, cost), (Shown(popup, LordStatusPanel.GainImage), Shown(popup, LordStatusPanel.CostImage)));
        Assert.Equal(notice, gain ? Text(popup, LordStatusPanel.GainText) : string.Empty);
        Assert.Equal((count, "4,321", "2"), (popup.RepresentationPoint, Text(popup, LordStatusPanel.PowerText), Text(popup, LordStatusPanel.LevelText)));
    }

    [Fact]
    public void ThePopup_ShowsANewPowerAtOnceWhenTheParticlesArrive_AndIgnoresTheBackKey()
    {
        var popup = Open<LordStatusPopup>();
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = 5321 }]);
        _host.Publish();
        _host.StepSeconds(0.5f);
        // The new power is merged but held back: half a second on, the popup still waits for the
        // particles.
        Assert.Equal("4,321", Text(popup, LordStatusPanel.PowerText));

        LordStatusPanelTests.Arriving(popup);
        _host.StepSeconds(0.02f);
        // The two frames make 0.04 s in all, too short for the 0.4 s count the HUD panel uses, so
        // the figure must have jumped.
        _host.StepSeconds(0.02f);

        Assert.Equal("5,321", Text(popup, LordStatusPanel.PowerText));
        popup.Back();
        _host.StepSeconds(0.1f);
        Assert.True(popup.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(typeof(LordStatusPopup))]
    [InlineData(typeof(LordStatusPanelForTutorial))]
    public void WithoutParticles_ACopyShowsTheNewPowerAfterThreeSecondsWithAWarning(Type copy)
    {
        var window = UiSystem.Instance!.Open(copy)!;
        _host.StepSeconds(0.1f);
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = 5321 }]);
        _host.Publish();
        // 29 steps of 0.1 s make 2.9 s, just under the three-second wait; the two steps after the
        // check bring it to 3.2 s.
        for (var i = 0; i < 29; i++)
        {
            _host.StepSeconds(0.1f);
        }

        Assert.Equal("4,321", Text(window, LordStatusPanel.PowerText));
        _host.StepSeconds(0.2f);
        _host.StepSeconds(0.1f);

        Assert.Equal("5,321", Text(window, LordStatusPanel.PowerText));
        Assert.Single(_host.Items.Log.Containing(LordStatusPanel.PowerWaitingTimeoutLine));
    }

    [Fact]
    public void TheTutorialPanel_TakesNoTouch_ShowsNoNotices_AndKeepsItsRedDotOff()
    {
        var panel = Open<LordStatusPanelForTutorial>();

        // Going from 3 to 20 is a gain of 17, enough for a notice in the popup, so the hidden
        // images show that this copy leaves notices out.
        SetPoints(20);
        _host.StepSeconds(0.1f);

        Assert.All(panel.SceneObject.GetComponentsInChildren<Image>(includeInactive: true), image => Assert.False(image.RaycastTarget));
        Assert.Equal((false, false, false), (Shown(panel, LordStatusPanel.GainImage), Shown(panel, LordStatusPanel.CostImage), Shown(panel, LordStatusPanel.RedDot)));
        Assert.Equal(("20/12", "4,321"), (Text(panel, LordStatusPanel.ActionPointText), Text(panel, LordStatusPanel.PowerText)));
        Assert.NotNull(panel.UseEffectAnimator);
    }

    // The tutorial copy shows the built-in picture in its round form; the popup keeps the panel's square one.
    [Theory]
    [InlineData(typeof(LordStatusPanelForTutorial), "lord/thumbnail/lord_thumb_circle_0")]
    [InlineData(typeof(LordStatusPopup), "lord/thumbnail/lord_thumb_0")]
    public void Each_copy_frames_the_built_in_picture_as_its_own(Type copy, string path)
    {
        // The cast gives both branches a common type; without it the two window classes would not
        // fit one conditional.
        var window = copy == typeof(LordStatusPopup) ? (UiBehaviour)Open<LordStatusPopup>() : Open<LordStatusPanelForTutorial>();

        Assert.Equal(path, window.Find<Image>(LordStatusPanel.Thumbnail)!.SpritePath);
    }

    // Goals: row 1 needs 10, row 2 has no goal. A record is "row:progress:claimed:owner".
    [Theory]
    [InlineData("", false)]
    [InlineData("1:9:false:me", false)]
    [InlineData("1:10:false:me", true)]
    [InlineData("1:25:true:me", false)]
    [InlineData("2:0:false:me", true)]
    [InlineData("1:10:false:other", false)]
    [InlineData("1:25:true:me 1:12:false:me", true)]
    public void TheTutorialPanelsRedDot_ShowsAnAchievementReachedAndNotClaimed_NotTalentPoints(string records, bool redDot)
    {
        ItemsHost.Import(_host.Items.Tables.UserAchievement,
            ItemsHost.Row<UserAchievementData>(("Key", 1), ("GoalValue", 10)),
            ItemsHost.Row<UserAchievementData>(("Key", 2), ("GoalValue", 0)));
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Other, NickName = "other" }]);
        var panel = Open<LordStatusPanelForTutorial>();

        var id = 500;
        // Ids count up from 500 so that two records of one achievement stay apart. In the last row
        // 25 is claimed, but 12 against a goal of 10 is not, and that one lights the dot. The
        // empty row yields no records.
        _host.Managers.UserAchievementManager.Upsert([.. records.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static r => r.Split(':')).Select(r => new UserAchievementDataRecord
        {
            InstanceId = id++,
            DataKey = long.Parse(r[0], System.Globalization.CultureInfo.InvariantCulture),
            ProgressValue = long.Parse(r[1], System.Globalization.CultureInfo.InvariantCulture),
            Complete = bool.Parse(r[2]),
            UserInstanceId = r[3] == "me" ? LordHost.Me : LordHost.Other,
        })]);
        _host.Publish();
        _host.StepSeconds(0.1f);

        // Without points left to spend, the rows expecting no dot would pass even if the panel
        // counted talent points.
        Assert.True(My.Lord!.TalentPointCenter.RemainPoint > 0, "the lord should have talent points the tutorial panel ignores");
        Assert.Equal(redDot, Shown(panel, LordStatusPanel.RedDot));
    }

    [Fact]
    public void ThePopupsRedDot_ShowsTalentPointsLeft()
    {
        var popup = Open<LordStatusPopup>();

        Assert.True(Shown(popup, LordStatusPanel.RedDot));
    }
}
