using System.Globalization;
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Rendering.Effects;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>
/// The pieces an interface rectangle is drawn as around the opaque plain rectangles drawn over it later, in a window
/// 720 high (window rows from the top: a screen rectangle at y 100 and 300 high spans rows 320 to 620).
/// </summary>
public sealed class RectanglePiecesTests
{
    private const int ScreenHeight = 720;
    private static readonly Color Solid = new(0.2f, 0.3f, 0.4f, 1f);
    private static readonly Rect Panel = new(100f, 100f, 400f, 300f);

    public enum Later
    {
        Opaque,
        SeeThrough,
        Turned,
        Scissored,
        Picture,
        Shaded,
        PartlyFilled,
    }

    public enum Earlier
    {
        Plain,
        SeeThrough,
        Picture,
        Turned,
        HalfFilledAcross,
        RadialFill,
    }

    // Pieces as "left top right bottom" in window pixels, one after another; "whole" when drawn as it was, "none" when
    // every pixel of it is painted over. The bands above and below come first, then the parts beside.
    [Theory]
    [InlineData(Earlier.Plain, Later.Opaque, 150.25f, 200.5f, 200f, 100.75f, "100 320 500 418.75|100 519.5 500 620|100 418.75 150.25 519.5|350.25 418.75 500 519.5")]
    [InlineData(Earlier.SeeThrough, Later.Opaque, 150.25f, 200.5f, 200f, 100.75f, "100 320 500 418.75|100 519.5 500 620|100 418.75 150.25 519.5|350.25 418.75 500 519.5")]
    [InlineData(Earlier.Plain, Later.Opaque, 400f, 50f, 200f, 400f, "100 320 400 620")]
    [InlineData(Earlier.Plain, Later.Opaque, 468f, 100f, 32f, 32f, "100 320 500 588|100 588 468 620")]
    [InlineData(Earlier.Plain, Later.Opaque, 468f, 100f, 32f, 31.5f, "whole")]
    [InlineData(Earlier.Plain, Later.Opaque, 50f, 50f, 500f, 400f, "none")]
    [InlineData(Earlier.Plain, Later.Opaque, 600f, 100f, 100f, 100f, "whole")]
    [InlineData(Earlier.Plain, Later.SeeThrough, 150f, 200f, 200f, 100f, "whole")]
    [InlineData(Earlier.Plain, Later.Turned, 150f, 200f, 200f, 100f, "whole")]
    [InlineData(Earlier.Plain, Later.Scissored, 150f, 200f, 200f, 100f, "whole")]
    [InlineData(Earlier.Plain, Later.Picture, 150f, 200f, 200f, 100f, "whole")]
    [InlineData(Earlier.Plain, Later.Shaded, 150f, 200f, 200f, 100f, "whole")]
    [InlineData(Earlier.Plain, Later.PartlyFilled, 150f, 200f, 200f, 100f, "whole")]
    [InlineData(Earlier.Picture, Later.Opaque, 150f, 200f, 200f, 100f, "whole")]
    [InlineData(Earlier.Turned, Later.Opaque, 150f, 200f, 200f, 100f, "whole")]
    [InlineData(Earlier.RadialFill, Later.Opaque, 150f, 200f, 200f, 100f, "whole")]
    [InlineData(Earlier.HalfFilledAcross, Later.Opaque, 150f, 200f, 200f, 100f, "100 320 300 420|100 520 300 620|100 420 150 520")]
    public void An_earlier_rectangle_is_drawn_around_a_later_opaque_plain_one(Earlier earlier, Later later, float x, float y, float width, float height, string pieces)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var under = Plain(canvas, "under", Panel);
        var image = (Image)under.Graphic;
        switch (earlier)
        {
            case Earlier.SeeThrough:
                under = under with { Color = Solid with { A = 0.25f } };
                break;
            case Earlier.Picture:
                image.Texture = new object();
                break;
            case Earlier.Turned:
                under = under with { Rotation = 5f };
                break;
            case Earlier.HalfFilledAcross:
            case Earlier.RadialFill:
                image.Type = ImageType.Filled;
                image.FillAmount = 0.5f;
                image.FillMethod = earlier == Earlier.RadialFill ? FillMethod.Radial360 : FillMethod.Horizontal;
                break;
        }

        var over = Plain(canvas, "over", new Rect(x, y, width, height));
        var overImage = (Image)over.Graphic;
        switch (later)
        {
            case Later.SeeThrough:
                over = over with { Color = Solid with { A = 0.99f } };
                break;
            case Later.Turned:
                over = over with { Rotation = 5f };
                break;
            case Later.Picture:
                overImage.Texture = new object();
                break;
            case Later.Shaded:
                overImage.Material = new Material(Shader.Find(ShaderLibrary.InterfaceColor));
                break;
            case Later.PartlyFilled:
                overImage.Type = ImageType.Filled;
                overImage.FillAmount = 0.99f;
                break;
        }

        var planner = new RectanglePieces();
        Rect? scissor = later == Later.Scissored ? new Rect(0f, 0f, 1280f, 720f) : null;
        planner.Plan([under, over], [null, scissor], ScreenHeight);

        Assert.Equal(pieces, Described(planner, [under, over], 0));
        Assert.Equal("whole", Described(planner, [under, over], 1));
    }

    // The largest overlap is cut first; a second one cuts the pieces left, and one that hides too little of them
    // (here what the first already took) is drawn over. Only later rectangles cut: the third is drawn whole.
    [Fact]
    public void Overlaps_cut_largest_first_each_only_where_it_hides_enough()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var shown = new[]
        {
            Plain(canvas, "panel", Panel),
            Plain(canvas, "small", new Rect(100f, 100f, 40f, 40f)),
            Plain(canvas, "large", new Rect(200f, 100f, 300f, 300f)),
            Plain(canvas, "inside large", new Rect(300f, 200f, 50f, 50f)),
        };
        var planner = new RectanglePieces();

        planner.Plan(shown, [null, null, null, null], ScreenHeight);

        Assert.Equal("100 320 200 580|140 580 200 620", Described(planner, shown, 0));
        Assert.Equal("whole", Described(planner, shown, 1));
        Assert.Equal("200 320 500 470|200 520 500 620|200 470 300 520|350 470 500 520", Described(planner, shown, 2));
        Assert.Equal("whole", Described(planner, shown, 3));
    }

    // Each overlap inside a single piece adds three: from one piece, three cuts make ten, and a fourth, which would
    // make thirteen, is drawn over.
    [Fact]
    public void A_rectangle_is_cut_into_at_most_twelve_pieces()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var shown = new[]
        {
            Plain(canvas, "panel", new Rect(0f, 0f, 1000f, 100f)),
            Plain(canvas, "first", new Rect(100f, 20f, 60f, 60f)),
            Plain(canvas, "second", new Rect(300f, 25f, 50f, 50f)),
            Plain(canvas, "third", new Rect(500f, 30f, 40f, 40f)),
            Plain(canvas, "fourth", new Rect(700f, 32f, 36f, 36f)),
        };
        var planner = new RectanglePieces();

        planner.Plan(shown, [null, null, null, null, null], ScreenHeight);

        Assert.Equal(
            "0 620 1000 640|0 700 1000 720|0 640 100 700|160 640 1000 645|160 695 1000 700|160 645 300 695|"
            + "350 645 1000 650|350 690 1000 695|350 650 500 690|540 650 1000 690",
            Described(planner, shown, 0));
    }

    // A plan stands for the items as planned: an item drawn elsewhere since (a gauge that filled) is drawn whole, and
    // the next plan, from one that cut, gives its own items' pieces only, twice over (the badge under the panel now
    // shows nowhere).
    [Fact]
    public void A_plan_holds_for_the_rectangles_it_was_made_for_and_each_plan_anew()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var panel = Plain(canvas, "panel", Panel);
        var badge = Plain(canvas, "badge", new Rect(100f, 100f, 100f, 100f));
        var planner = new RectanglePieces();
        planner.Plan([panel, badge], [null, null], ScreenHeight);

        Assert.False(planner.TryOf(0, new Raylib_cs.Rectangle(100f, 320f, 400f, 299f), out _));
        Assert.Equal("100 320 500 520|200 520 500 620", Described(planner, [panel, badge], 0));

        planner.Plan([badge, panel], [null, null], ScreenHeight);

        Assert.Equal("none", Described(planner, [badge, panel], 0));
        Assert.Equal("whole", Described(planner, [badge, panel], 1));

        var bar = Plain(canvas, "bar", new Rect(100f, 380f, 400f, 20f));
        planner.Plan([panel, bar, badge], [null, null, null], ScreenHeight);

        Assert.Equal("100 340 500 520|200 520 500 620", Described(planner, [panel, bar, badge], 0));
        Assert.Equal("whole", Described(planner, [panel, bar, badge], 1));
    }

    private static string Described(RectanglePieces planner, UiDrawItem[] shown, int index)
    {
        if (RectanglePieces.DrawnRectangle(in shown[index], ScreenHeight) is not { } drawn || !planner.TryOf(index, drawn, out var pieces))
        {
            return "whole";
        }

        if (pieces.IsEmpty)
        {
            return "none";
        }

        var described = new List<string>();
        foreach (var (left, top, right, bottom) in pieces)
        {
            described.Add(string.Join(' ', new[] { left, top, right, bottom }.Select(v => v.ToString(CultureInfo.InvariantCulture))));
        }

        return string.Join('|', described);
    }

    private static UiDrawItem Plain(Canvas canvas, string name, Rect rect) =>
        new(new SceneObject(name).AddComponent<Image>(), rect, Solid, null, Vector2.One, canvas);
}
