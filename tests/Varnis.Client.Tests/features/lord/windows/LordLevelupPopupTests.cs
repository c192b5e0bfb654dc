/*
 * Checks when the level-up popup opens and what it says. The constructor publishes the local lord
 * at 150 experience, the level from which a later gain is measured, and GainTo then publishes a
 * new amount and lets time pass for the popup to open.
 */
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordLevelupPopupTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public LordLevelupPopupTests()
    {
        _host.Lord(150);
        _host.Publish();
        _host.StepSeconds(0.1f);
    }

    public void Dispose() => _host.Dispose();

    private List<LordLevelupPopup> Shown => [.. UiSystem.Instance!.All.OfType<LordLevelupPopup>().Where(p => p.SceneObject.ActiveInHierarchy)];

    private void GainTo(long exp)
    {
        _host.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 300 + LordHost.Me, UserInstanceId = LordHost.Me, Exp = exp }]);
        _host.Publish();
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);
    }

    [Fact]
    public void TwoLevelsGainedAtOnce_OpenOnePopup_WithTheStepAndTheTalentPointsItBrought()
    {
        // From level 2 straight to level 4: the popup names the first and last level, and the
        // talent points of both steps are added up in one figure.
        GainTo(1000);

        var popup = Assert.Single(Shown);
        Assert.Equal(("4", "Lv.2 > Lv.4", "+5"), (Text(popup, LordLevelupPopup.LevelText), Text(popup, LordLevelupPopup.StepText), Text(popup, LordLevelupPopup.TalentPointText)));
    }

    /// <summary>
    /// From 150, one row rises and the other falls, both staying within level 2.
    /// </summary>
    [Theory]
    [InlineData(250)]
    [InlineData(120)]
    public void ExperienceWithinTheLevel_OrAnotherLordsLevel_OpensNothing(long exp)
    {
        GainTo(exp);
        _host.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 300 + LordHost.Other, UserInstanceId = LordHost.Other, Exp = 0 }]);
        _host.Publish();
        // The other lord is published at 0 first, so that this is a real rise in level and not
        // merely a lord seen for the first time.
        _host.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 300 + LordHost.Other, UserInstanceId = LordHost.Other, Exp = 1000 }]);
        _host.Publish();
        _host.StepSeconds(0.1f);

        Assert.Empty(Shown);
    }

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
