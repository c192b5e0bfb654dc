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
        Assert.Equal(("2", "25.00%", 0.25f), (Text(LordStatusPanel.LevelText), Text(LordStatusPanel.LevelRateText), Fill(LordStatusPanel.ExpBar)));
        Assert.Equal("4,321", Text(LordStatusPanel.PowerText));
        Assert.Equal("3/12", Text(LordStatusPanel.ActionPointText));
        Assert.True(Shown(LordStatusPanel.RedDot));

        var shown = new List<long>();
        for (var minute = 0; minute < 12; minute++)
        {
            _host.StepSeconds(61f);
            _host.StepSeconds(1f);
            shown.Add(_panel.RepresentationPoint);
        }

        Assert.Equal([4L, 5, 6, 7, 8, 9, 10, 11, 12, 12, 12, 12], shown);
        Assert.Equal(("12/12", 1f), (Text(LordStatusPanel.ActionPointText), Fill(LordStatusPanel.ActionPointBar)));
    }

    [Fact]
    public void LaterMerges_RedrawTheLevelItsShareAndThePicture_OnlyAsTheyChange()
    {
        Assert.Equal("lord/thumbnail/lord_thumb_0", _panel.Find<Image>(LordStatusPanel.Thumbnail)!.SpritePath);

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
        _host.StepSeconds(0.1f);
        SetPoints(5);
        _host.StepSeconds(0.1f);
        Assert.Equal("AP -15", Text(LordStatusPanel.CostText));

        _host.Lord(5000);
        _host.Publish();
        _host.StepSeconds(0.1f);
        Assert.Equal((1f, false), (Fill(LordStatusPanel.ExpBar), _panel.Find<TextLabel>(LordStatusPanel.LevelRateText)!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void APowerChange_CountsUpToTheNewValue()
    {
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = 5321 }]);
        _host.Publish();
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.2f);
        var midway = long.Parse(Text(LordStatusPanel.PowerText), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        _host.StepSeconds(0.5f);

        Assert.InRange(midway, 4322, 5320);
        Assert.Equal("5,321", Text(LordStatusPanel.PowerText));
    }
}
