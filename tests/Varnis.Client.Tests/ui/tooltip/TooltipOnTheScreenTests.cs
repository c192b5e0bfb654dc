/*
 * Checks that a tooltip bubble stays inside the screen wherever its control stands. The
 * constructor registers a template with a single control for EdgeWindow; the theory opens that
 * window, moves the control to a corner or the centre, opens one of two kinds of bubble and
 * compares screen rectangles. Tooltip takes its control and texts from the static
 * UiParameterContainer, so these are set before it opens, while ForgeOptionTooltip gets them as
 * arguments.
 */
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

    /// <summary>
    /// Two kinds of bubble at four corners and the centre make ten cases.
    /// </summary>
    public static TheoryData<bool, float, float> Corners()
    {
        var corners = new TheoryData<bool, float, float>();
        foreach (var forge in new[] { false, true })
        {
            foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f), (0.5f, 0.5f) })
            {
                corners.Add(forge, x, y);
            }
        }

        return corners;
    }

    // A control in a corner of the screen: its bubble (the explanation bubble, or the forge's option bubble), just
    // above it, is moved in as far as it would run out.
    [Theory]
    [MemberData(nameof(Corners))]
    public void The_bubble_stays_on_the_screen_beside_a_control_anywhere_on_it(bool forge, float x, float y)
    {
        var window = _ui.Registry.Open<EdgeWindow>()!;
        var control = window.Find<RectTransform>("sys_control")!;
        // Using one fraction for anchors and pivot keeps the control flush with the screen: at (1,
        // 1) its top right corner meets the screen's, at (0.5, 0.5) the centres meet.
        control.AnchorMin = control.AnchorMax = control.Pivot = new Vector2(x, y);
        control.AnchoredPosition = Vector2.Zero;
        UiParameterContainer.LocaleStringKey = "A title long enough to need a wide bubble beside its control";
        UiParameterContainer.TooltipDescriptionKey = "and a description under it";
        UiParameterContainer.BaseControlRect = control;

        UiBehaviour tooltip = forge ? Open(() => ForgeOptionTooltip.Show("A set's name", control, ("a bonus", true), ("another", false))) : _ui.Registry.Open<Tooltip>()!;
        // Measured only after a few frames, so that moves made during a step are counted.
        _ui.Step(3);

        var screen = _ui.Registry.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        var bubble = tooltip.Find<RectTransform>(forge ? ForgeOptionTooltip.ContentsBackground : Tooltip.Background)!.GetScreenRect();
        // Half a unit of slack on each side absorbs rounding.
        Assert.True(bubble.XMin >= screen.XMin - 0.5f && bubble.XMax <= screen.XMax + 0.5f && bubble.YMin >= screen.YMin - 0.5f && bubble.YMax <= screen.YMax + 0.5f, $"the bubble {bubble} runs off the screen {screen}");
    }

    /// <summary>
    /// Nothing is handed back by the action, so the bubble is looked up among the registry's
    /// windows; Single throws unless there is exactly one.
    /// </summary>
    private ForgeOptionTooltip Open(Action show)
    {
        show();
        return _ui.Registry.All.OfType<ForgeOptionTooltip>().Single();
    }
}
