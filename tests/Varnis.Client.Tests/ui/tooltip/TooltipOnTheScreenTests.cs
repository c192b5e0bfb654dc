using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Tooltips;

public sealed class TooltipOnTheScreenTests : IDisposable
{
    private const string Path = UiSystem.RootPath + "/popup/edge_window";

    private readonly UiHost _ui = new("en-US");

    public TooltipOnTheScreenTests() =>
        TemplateRegistry.Register(Path, b => b.Stretch()
            .Label("sys_control", "?", c => c.Anchors(Vector2.Zero, Vector2.Zero).Pivot(Vector2.Zero).Size(60f, 40f)));

    public void Dispose() => _ui.Dispose();

    // A control in a corner of the screen: its bubble, just above it, is moved in as far as it would run out.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void The_bubble_stays_on_the_screen_beside_a_control_anywhere_on_it(float x, float y)
    {
        var window = _ui.Registry.Open<EdgeWindow>()!;
        var control = window.Find<RectTransform>("sys_control")!;
        control.AnchorMin = control.AnchorMax = control.Pivot = new Vector2(x, y);
        control.AnchoredPosition = Vector2.Zero;
        UiParameterContainer.LocaleStringKey = "A title long enough to need a wide bubble beside its control";
        UiParameterContainer.TooltipDescriptionKey = "and a description under it";
        UiParameterContainer.BaseControlRect = control;

        var tooltip = _ui.Registry.Open<Tooltip>()!;
        _ui.Step(3);

        var screen = _ui.Registry.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        var bubble = tooltip.Find<RectTransform>(Tooltip.Background)!.GetScreenRect();
        Assert.True(bubble.XMin >= screen.XMin - 0.5f && bubble.XMax <= screen.XMax + 0.5f && bubble.YMin >= screen.YMin - 0.5f && bubble.YMax <= screen.YMax + 0.5f, $"the bubble {bubble} runs off the screen {screen}");
    }
}
