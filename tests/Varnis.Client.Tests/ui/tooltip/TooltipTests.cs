/*
 * Checks the Tooltip bubble: its texts, its place on a control, its growth with a long title and
 * what closes it. The constructor puts two controls on the HUD canvas. Open writes the control and
 * texts to the static UiParameterContainer, opens the tooltip and steps one frame, after which the
 * tests read labels and rectangles. Calling Open again while the bubble is up refills the same
 * one, which several tests rely on.
 */
using System.Numerics;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Tooltips;

public sealed class TooltipTests : IDisposable
{
    /// <summary>
    /// Only these two keys have texts; a title that is no key, such as "A finished text", is shown
    /// as it stands.
    /// </summary>
    private readonly BlocksHost _host = new(("$str_tip_title", "Gold box"), ("$str_tip_text", "Opens into 500 gold."));
    private readonly RectTransform _left;
    private readonly RectTransform _right;

    public TooltipTests()
    {
        var hud = _host.Registry.GetLayerCanvas(UiLayers.Hud)!.SceneObject;
        // The heights of 60 here and 80 for the other control differ on purpose of the placement
        // test: half of each, 30 and 40, is the distance from centre to top edge.
        _left = UiFactory.CreateRect("left_button", hud, new Vector2(100f, 60f), new Vector2(-300f, -100f));
        _right = UiFactory.CreateRect("right_button", hud, new Vector2(100f, 80f), new Vector2(250f, 40f));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("$str_tip_text", true, "Opens into 500 gold.")]
    [InlineData("", false, "")]
    [InlineData(null, false, "")]
    public void TheDescription_AndItsBar_ShowOnlyWhenThereIsOne(string? description, bool shown, string text)
    {
        var tooltip = Open(_left, "$str_tip_title", description);

        Assert.Equal("Gold box", Label(tooltip, Tooltip.Title));
        // Compared as a pair, so a bar left standing without its description fails too.
        Assert.Equal((shown, shown), (tooltip.IsActive<Image>(Tooltip.Bar), tooltip.IsActive<TextLabel>(Tooltip.Description)));
        // A hidden label's text is not checked, so the expected text matters only in the first
        // case.
        if (shown)
        {
            Assert.Equal(text, Label(tooltip, Tooltip.Description));
        }
    }

    [Fact]
    public void ItStandsOnTheTopEdgeOfItsControl_AndMovesToASecondOneWithoutClosing()
    {
        // Counts closings from before the first opening; moving to the second control must not add
        // one.
        var closed = 0;
        _host.Registry.OnUiClosed += _ => closed++;
        var tooltip = Open(_left, "$str_tip_title", null);
        Assert.Equal(_left.SceneObject.Position + new Vector3(0f, 30f, 0f), Background(tooltip));

        Open(_right, "A finished text", "$str_tip_text");

        Assert.Equal(_right.SceneObject.Position + new Vector3(0f, 40f, 0f), Background(tooltip));
        Assert.Equal("A finished text", Label(tooltip, Tooltip.Title));
        Assert.Equal(0, closed);
        Assert.True(tooltip.IsOpen);
    }

    [Fact]
    public void AnyInputInAWindow_ClosesIt()
    {
        var tooltip = Open(_left, "$str_tip_title", null);

        // No step follows: the window has to be closed and inactive when the call returns.
        _host.Registry.CloseWhenInputEvent();

        Assert.False(tooltip.IsOpen);
        Assert.False(tooltip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADragStartingAnywhere_ClosesIt()
    {
        var tooltip = Open(_left, "$str_tip_title", null);

        // The touch begins away from the tooltip's control, and the bubble must be gone without
        // another frame.
        Finger.Begin(new Vector2(900f, 600f));

        Assert.False(tooltip.IsOpen);
    }

    // A title of one line keeps the bubble's own size; a long one grows it, over the bar and the description, and the
    // next short title on the open bubble gives the size back.
    [Theory]
    [InlineData("Gold box", false)]
    [InlineData("Prosperity falls when the castle is beaten, and rises again with each day of peace it keeps", true)]
    public void TheTitle_FitsItsBox_WhateverItsLength_AndTheBubbleGrowsWithIt(string title, bool grows)
    {
        var tooltip = Open(_left, "$str_tip_title", "$str_tip_text");
        // The size with a one-line title, taken as the measure for both rounds below.
        var oneLine = tooltip.Find<RectTransform>(Tooltip.Background)!.Size;
        // The second round puts a short title on the bubble that the first may have grown, so a
        // height that fails to shrink back is caught.
        foreach (var (shown, taller) in new[] { (title, grows), ("Gold box", false) })
        {
            Open(_left, shown, "$str_tip_text");
            _host.Step();

            var label = tooltip.Find<TextLabel>(Tooltip.Title)!;
            var layout = label.GetLayout();
            Assert.True(layout.Height <= label.RectTransform.Size.Y + 0.5f, $"\"{shown}\": {layout.LineCount} lines {layout.Height} high in a box {label.RectTransform.Size.Y} high");
            // Y grows upward, so the lower edge of the upper element may not fall below the upper
            // edge of the one beneath it.
            Assert.True(label.RectTransform.GetScreenRect().YMin >= tooltip.Find<RectTransform>(Tooltip.Bar)!.GetScreenRect().YMax, $"\"{shown}\": the title stands over its bar");
            Assert.True(tooltip.Find<RectTransform>(Tooltip.Bar)!.GetScreenRect().YMin >= tooltip.Find<RectTransform>(Tooltip.Description)!.GetScreenRect().YMax, $"\"{shown}\": the bar stands over the description");
            var size = tooltip.Find<RectTransform>(Tooltip.Background)!.Size;
            // The width must stay exactly the same; a height counts as grown only beyond half a
            // unit, so rounding does not pass for growth.
            Assert.Equal((oneLine.X, taller), (size.X, size.Y > oneLine.Y + 0.5f));
        }
    }

    /// <summary>
    /// Writes all three parameters each time, a null description included, so nothing stays behind
    /// from an earlier call. The step afterwards lets the bubble settle before it is read.
    /// </summary>
    private Tooltip Open(RectTransform control, string title, string? description)
    {
        UiParameterContainer.BaseControlRect = control;
        UiParameterContainer.LocaleStringKey = title;
        UiParameterContainer.TooltipDescriptionKey = description;
        var tooltip = _host.Registry.Open<Tooltip>()!;
        _host.Step();
        return tooltip;
    }

    private static Vector3 Background(Tooltip tooltip) => tooltip.Find<RectTransform>(Tooltip.Background)!.SceneObject.Position;

    private static string Label(Tooltip tooltip, string name) => tooltip.Find<TextLabel>(name)!.Text;
}
