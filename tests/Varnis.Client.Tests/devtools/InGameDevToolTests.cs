using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The developer panel signed in: the gain popup and the notices of its cheats.</summary>
public sealed class InGameDevToolTests : IDisposable
{
    private readonly MarchesHost _host = new(StartUpLayer.Windows);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AResourceButton_OpensTheGainPopup_WithAMillion()
    {
        var panel = Open();

        panel.Click("sys_food_add_button");

        Assert.True(panel.IsActive<Engine.Objects.SceneObject>(InGameDevTool.GainPopup));
        Assert.Equal(InGameDevTool.DefaultGainCount, panel.Find<Engine.UI.Controls.InputField>(InGameDevTool.GainCount)!.Text);
    }

    [Fact]
    public void CancellingHidesThePopup_AndTheNoticesNameTheRequest()
    {
        var panel = Open();
        panel.Click("sys_infantry_add_button");
        panel.Click(InGameDevTool.GainClose);

        Assert.False(panel.IsActive<Engine.Objects.SceneObject>(InGameDevTool.GainPopup));
        Assert.Equal("성공:  수량:5", panel.SuccessText(new CheatPointQuantity { PointInstanceId = -9, Quantity = 5 }));
        Assert.Equal("성공:CheatResetResearchSkill", panel.SuccessText(new CheatResetResearchSkill()));
    }

    [Fact]
    public void TheCentreMarkToggle_OpensAndClosesTheMark()
    {
        var panel = Open();
        var toggle = panel.Find<Engine.UI.Controls.Toggle>(InGameDevTool.CenterPointToggle)!;

        toggle.IsOn = true;
        Assert.True(UiSystem.Instance!.IsVisible<CenterPoint>());

        toggle.IsOn = false;
        Assert.False(UiSystem.Instance.IsVisible<CenterPoint>());
    }

    private InGameDevTool Open()
    {
        var panel = UiSystem.Instance!.Open<InGameDevTool>();
        Assert.NotNull(panel);
        return panel!;
    }
}
