/*
 * Checks how anchors, pivot, size and position combine into a screen rectangle, with and without
 * canvas scaling, and how changes to parent, position or scale carry over. Tests set properties on
 * elements under a canvas and read the geometry at once, without stepping a frame. The last theory
 * drives two equal elements, one by a combined setter and one part by part, and demands the same
 * end state. AssertRect is shared with the layout group tests.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    /// <summary>
    /// Not readonly because the placement test swaps in a host with another screen size; Dispose
    /// then releases whichever host is current.
    /// </summary>
    private UiHost _ui = new();

    /// <summary>
    /// Size is the anchor span plus the size delta, so a full stretch with -20 and -40 gives 780 by
    /// 560. With a reference resolution, lengths are scaled by the geometric mean of the two screen
    /// ratios: 1600 by 600 against 800 by 600 gives the root of 2 * 1, about 1.414, so 100 becomes
    /// 141.421 and a margin of 10 becomes 14.142. Without a reference, units are pixels.
    /// </summary>
    public static TheoryData<string, Placement> Placements => new()
    {
        { "centre", new(new(800, 600), null, new(0.5f), new(0.5f), new(0.5f), new(100, 50), Vector2.Zero, new Rect(350, 275, 100, 50)) },
        { "lower left", new(new(800, 600), null, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), new(10, 20), new Rect(10, 20, 100, 50)) },
        { "upper right", new(new(800, 600), null, Vector2.One, Vector2.One, Vector2.One, new(100, 50), new(-10, -20), new Rect(690, 530, 100, 50)) },
        { "stretched with margins", new(new(800, 600), null, Vector2.Zero, Vector2.One, new(0.5f), new(-20, -40), Vector2.Zero, new Rect(10, 20, 780, 560)) },
        { "top bar", new(new(800, 600), null, new(0, 1), Vector2.One, new(0.5f, 1), new(0, 80), Vector2.Zero, new Rect(0, 520, 800, 80)) },
        { "centre, reference half the screen", new(new(800, 600), new(400, 300), new(0.5f), new(0.5f), new(0.5f), new(100, 50), Vector2.Zero, new Rect(300, 250, 200, 100)) },
        { "lower left, wide screen", new(new(1600, 600), new(800, 600), Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), new(10, 20), new Rect(14.142f, 28.284f, 141.421f, 70.711f)) },
        { "stretched, wide screen", new(new(1600, 600), new(800, 600), Vector2.Zero, Vector2.One, new(0.5f), new(-20, -40), Vector2.Zero, new Rect(14.142f, 28.284f, 1571.716f, 543.431f)) },
        { "right edge, tall screen", new(new(600, 1600), new(600, 800), new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), new(100, 100), new(-10, 0), new Rect(444.437f, 729.289f, 141.421f, 141.421f)) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnElementIsPlacedByItsAnchorsPivotSizeAndPosition(string name, Placement placement)
    {
        // The name only labels the case in test output.
        _ = name;
        // The host made by the field initialiser has the default screen, so it is released before
        // one of the wanted size takes its place.
        _ui.Dispose();
        _ui = new UiHost(placement.Screen.X, placement.Screen.Y);
        var canvas = UiFactory.CreateCanvas(referenceResolution: placement.Reference);
        var rect = UiFactory.CreateRect("element", canvas.SceneObject, Vector2.Zero);
        rect.SetAnchors(placement.AnchorMin, placement.AnchorMax);
        rect.Pivot = placement.Pivot;
        rect.SizeDelta = placement.SizeDelta;
        rect.AnchoredPosition = placement.Position;

        AssertRect(placement.Expected, rect.GetScreenRect());
    }

    [Fact]
    public void AChildKeepsToItsAnchorsWhenItsParentChangesSize()
    {
        var canvas = _ui.Canvas();
        var panel = UiFactory.CreateRect("panel", canvas.SceneObject, new Vector2(200, 100));
        var corner = UiFactory.CreateRect("corner", panel.SceneObject, new Vector2(20, 20));
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-5, -5);

        // Resized after the child was placed, so the child's rectangle has to follow. The panel's
        // upper right corner moves to (600, 450); 5 inwards and 20 for the size gives (575, 425).
        panel.SizeDelta = new Vector2(400, 300);

        AssertRect(new Rect(575, 425, 20, 20), corner.GetScreenRect());
        Assert.Equal(new Vector2(-5, -5), corner.AnchoredPosition);
    }

    [Fact]
    public void MovingTheObjectToAScreenPointMovesTheElement()
    {
        var canvas = UiFactory.CreateCanvas(referenceResolution: new Vector2(400, 300));
        var panel = UiFactory.CreateRect("panel", canvas.SceneObject, new Vector2(100, 100), new Vector2(50, 0));
        var icon = UiFactory.CreateRect("icon", panel.SceneObject, new Vector2(10, 10));

        // The canvas scale is 2, so the panel's middle is at 400 + 2 * 50 = 500 across. The icon
        // lands (-400, -180) pixels from it, which is (-200, -90) in canvas units.
        icon.SceneObject.Position = new Vector3(100, 120, 0);

        Assert.Equal(new Vector2(100, 120), icon.GetScreenRect().Center);
        Assert.Equal(new Vector2(-200, -90), icon.AnchoredPosition);
    }

    [Fact]
    public void OffsetsAndSizeWithCurrentAnchorsAgreeWithTheRectangle()
    {
        var canvas = _ui.Canvas();
        var bar = UiFactory.CreateRect("bar", canvas.SceneObject, Vector2.Zero);
        // Anchored across the full width at half height, so the offsets count from the left and
        // right edges and from y 300: x runs from 10 to 770 and y from 280 to 320.
        bar.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        bar.OffsetMin = new Vector2(10, -20);
        bar.OffsetMax = new Vector2(-30, 20);

        AssertRect(new Rect(10, 280, 760, 40), bar.GetScreenRect());

        // The anchors stay spread over 800, so the size delta has to make up the difference of
        // -700 for the width to come out at 100.
        bar.SetSizeWithCurrentAnchors(Axis.Horizontal, 100);

        Assert.Equal(100, bar.Size.X, 3);
    }

    [Fact]
    public void AScaledObjectScalesItsRectangleAroundItsPivot()
    {
        var canvas = _ui.Canvas();
        var popup = UiFactory.CreateRect("popup", canvas.SceneObject, new Vector2(200, 100));
        var button = UiFactory.CreateRect("button", popup.SceneObject, new Vector2(50, 20), new Vector2(50, 0));

        // Halving the popup halves the button's offset as well as its size: its middle moves from
        // 450 to 425, and 25 by 10 around that starts at (412.5, 295).
        popup.SceneObject.LocalScale = new Vector3(0.5f, 0.5f, 1);

        AssertRect(new Rect(350, 275, 100, 50), popup.GetScreenRect());
        AssertRect(new Rect(412.5f, 295, 25, 10), button.GetScreenRect());
        Assert.Equal(new Vector2(0, 0), button.ScreenToLocalPoint(new Vector2(425, 300)));
    }

    /// <summary>
    /// Compares to two decimals, since scaled layouts yield values such as 141.421 that are not
    /// exact.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    [Theory]
    [InlineData("anchors")]
    [InlineData("stretch")]
    [InlineData("stretch with a margin")]
    [InlineData("lower offset")]
    [InlineData("upper offset")]
    public void ASettingOfSeveralPartsEndsAsSettingEachPartInTurn(string setting)
    {
        var canvas = UiFactory.CreateCanvas();
        var parent = UiFactory.CreateRect("parent", canvas.SceneObject, new Vector2(300, 200));
        var whole = Element(parent.SceneObject, "whole");
        var parts = Element(parent.SceneObject, "parts");
        // Resizing the parent and then moving both objects by their local position gives a start
        // that differs from the values Element set, so a setter working from outdated values would
        // end up apart from its twin.
        parent.SizeDelta = new Vector2(360, 240);
        whole.SceneObject.LocalPosition = parts.SceneObject.LocalPosition = new Vector3(-30, 12, 0);
        var min = new Vector2(0.1f, 0.2f);
        var max = new Vector2(0.7f, 0.9f);
        var offset = new Vector2(6, -4);

        switch (setting)
        {
            case "anchors":
                whole.SetAnchors(min, max);
                parts.AnchorMin = min;
                parts.AnchorMax = max;
                break;
            case "stretch":
                whole.Stretch();
                parts.AnchorMin = Vector2.Zero;
                parts.AnchorMax = Vector2.One;
                parts.SizeDelta = Vector2.Zero;
                parts.AnchoredPosition = Vector2.Zero;
                break;
            case "stretch with a margin":
                whole.Stretch(7);
                parts.AnchorMin = Vector2.Zero;
                parts.AnchorMax = Vector2.One;
                parts.SizeDelta = Vector2.Zero;
                parts.AnchoredPosition = Vector2.Zero;
                // Sets the lower margin while the upper one is still 0. Size delta becomes -7 and
                // the inset works out at 7; the upper margin then brings the size delta to -14
                // with the inset kept. With pivot (0.2, 0.6) the position ends at (4.2, -1.4).
                parts.SizeDelta = -new Vector2(7);
                parts.AnchoredPosition = new Vector2(7) + (parts.SizeDelta * parts.Pivot);
                var inset = parts.AnchoredPosition - (parts.SizeDelta * parts.Pivot);
                parts.SizeDelta = -new Vector2(7) - inset;
                parts.AnchoredPosition = inset + (parts.SizeDelta * parts.Pivot);
                break;
            case "lower offset":
                whole.OffsetMin = offset;
                // The upper corner relative to its anchor. It must be taken before the size
                // changes, because moving the lower offset has to leave this corner where it was.
                var upper = parts.AnchoredPosition + (parts.SizeDelta * (Vector2.One - parts.Pivot));
                parts.SizeDelta = upper - offset;
                parts.AnchoredPosition = offset + (parts.SizeDelta * parts.Pivot);
                break;
            case "upper offset":
                whole.OffsetMax = offset;
                // The mirrored case: the lower corner is held, and the size and position are
                // worked out again around it.
                var lower = parts.AnchoredPosition - (parts.SizeDelta * parts.Pivot);
                parts.SizeDelta = offset - lower;
                parts.AnchoredPosition = lower + (parts.SizeDelta * parts.Pivot);
                break;
        }

        // These values must match exactly, so both ways have to end on identical floats, whereas
        // the rectangles are compared with rounding.
        Assert.Equal(
            (parts.AnchorMin, parts.AnchorMax, parts.SizeDelta, parts.RawAnchoredPosition, parts.SceneObject.LocalPosition),
            (whole.AnchorMin, whole.AnchorMax, whole.SizeDelta, whole.RawAnchoredPosition, whole.SceneObject.LocalPosition));
        AssertRect(parts.GetScreenRect(), whole.GetScreenRect());
    }

    public void Dispose() => _ui.Dispose();

    private static RectTransform Element(Engine.Objects.SceneObject parent, string name)
    {
        var rect = UiFactory.CreateRect(name, parent, new Vector2(80, 40), new Vector2(10, 5));
        // Unequal anchors and an off-centre pivot keep the terms apart: with a pivot of 0.5,
        // mixing up the pivot and one minus the pivot would go unnoticed.
        rect.SetAnchors(new Vector2(0.25f), new Vector2(0.5f, 0.75f));
        rect.Pivot = new Vector2(0.2f, 0.6f);
        return rect;
    }

    /// <summary>
    /// Sizes and positions are in canvas units, while Expected is in screen pixels from the lower
    /// left corner. A null Reference means a canvas without scaling.
    /// </summary>
    public sealed record Placement(Vector2 Screen, Vector2? Reference, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Position, Rect Expected);
}
