using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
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
        _host.Lord(150);
        SetPoints(3);
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = 4321 }]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    private void SetPoints(long count)
    {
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

    private static bool Shown(Component window, string name) => window.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    private static string Text(Component window, string name) => window.SceneObject.FindControl<TextLabel>(name)!.Text;

    // The popup already notes a change of exactly nine points, where the HUD panel needs ten.
    [Theory]
    [InlineData(12, true, false, "AP +9")]
    [InlineData(11, false, false, "")]
    public void ThePopup_ShowsTheGainNotice_FromNinePoints(long count, bool gain, bool cost, string notice)
    {
        var popup = Open<LordStatusPopup>();

        SetPoints(count);
        _host.StepSeconds(0.1f);

        Assert.Equal((gain, cost), (Shown(popup, LordStatusPanel.GainImage), Shown(popup, LordStatusPanel.CostImage)));
        Assert.Equal(notice, gain ? Text(popup, LordStatusPanel.GainText) : string.Empty);
        Assert.Equal((count, "4,321", "2"), (popup.RepresentationPoint, Text(popup, LordStatusPanel.PowerText), Text(popup, LordStatusPanel.LevelText)));
    }

    [Fact]
    public void ThePopup_ShowsANewPowerAtOnce_AndIgnoresTheBackKey()
    {
        var popup = Open<LordStatusPopup>();
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = 5321 }]);
        _host.Publish();
        _host.StepSeconds(0.02f);

        Assert.Equal("5,321", Text(popup, LordStatusPanel.PowerText));
        popup.Back();
        _host.StepSeconds(0.1f);
        Assert.True(popup.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheTutorialPanel_TakesNoTouch_ShowsNoNotices_AndKeepsItsRedDotOff()
    {
        var panel = Open<LordStatusPanelForTutorial>();

        SetPoints(20);
        _host.StepSeconds(0.1f);

        Assert.All(panel.SceneObject.GetComponentsInChildren<Image>(includeInactive: true), image => Assert.False(image.RaycastTarget));
        Assert.Equal((false, false, false), (Shown(panel, LordStatusPanel.GainImage), Shown(panel, LordStatusPanel.CostImage), Shown(panel, LordStatusPanel.RedDot)));
        Assert.Equal(("20/12", "4,321"), (Text(panel, LordStatusPanel.ActionPointText), Text(panel, LordStatusPanel.PowerText)));
        Assert.NotNull(panel.UseEffectAnimator);
    }
}
