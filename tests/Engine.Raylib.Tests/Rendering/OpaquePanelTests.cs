using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>The large opaque rectangles that keep what they hide from being drawn, in a 1280 by 720 window.</summary>
public sealed class OpaquePanelTests
{
    private static readonly Rect Window = new(0f, 0f, 1280f, 720f);
    private static readonly Color Solid = new(0.1f, 0.1f, 0.1f, 1f);

    public enum Panel
    {
        Plain,
        SeeThrough,
        Picture,
        Turned,
        PartlyFilled,
    }

    // Only the whole pixels surely painted count (window rows from the top), and only a thirty-second of the window
    // (28,800 pixels: 240 by 120) or more.
    [Theory]
    [InlineData(100.5f, 50.25f, 400f, 300f, Panel.Plain, 101, 370, 399, 299)]
    [InlineData(100f, 50f, 400f, 300f, Panel.Plain, 100, 370, 400, 300)]
    [InlineData(0f, 0f, 240f, 120f, Panel.Plain, 0, 600, 240, 120)]
    [InlineData(0f, 0f, 240f, 119.5f, Panel.Plain, -1, 0, 0, 0)]
    [InlineData(0.5f, 0f, 240f, 120f, Panel.Plain, -1, 0, 0, 0)]
    [InlineData(0f, 0f, 600f, 72f, Panel.Plain, 0, 648, 600, 72)]
    [InlineData(-100f, -100f, 1500f, 500f, Panel.Plain, 0, 320, 1280, 400)]
    [InlineData(100f, 50f, 400f, 300f, Panel.SeeThrough, -1, 0, 0, 0)]
    [InlineData(100f, 50f, 400f, 300f, Panel.Picture, -1, 0, 0, 0)]
    [InlineData(100f, 50f, 400f, 300f, Panel.Turned, -1, 0, 0, 0)]
    [InlineData(100f, 50f, 400f, 300f, Panel.PartlyFilled, -1, 0, 0, 0)]
    public void A_large_opaque_plain_rectangle_hides_its_whole_pixels(float x, float y, float width, float height, Panel panel, int left, int top, int pixelsWide, int pixelsHigh)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var item = Plain(canvas, "panel", new Rect(x, y, width, height)) with
        {
            Color = panel == Panel.SeeThrough ? Solid with { A = 0.99f } : Solid,
            Rotation = panel == Panel.Turned ? 10f : 0f,
        };
        var image = (Image)item.Graphic;
        if (panel == Panel.Picture)
        {
            image.Texture = new object();
        }
        else if (panel == Panel.PartlyFilled)
        {
            image.Type = ImageType.Filled;
            image.FillAmount = 0.99f;
        }

        var culling = new UiItemCulling();
        culling.Select([Plain(canvas, "behind", Window) with { Color = Solid with { A = 0.5f } }, item], Window, []);

        if (left < 0)
        {
            Assert.Empty(culling.OpaquePanels);
            Assert.Equal([0, 0], culling.PanelRanks);
        }
        else
        {
            Assert.Equal([(left, top, pixelsWide, pixelsHigh)], culling.OpaquePanels);
            Assert.Equal([0, 1], culling.PanelRanks);
        }
    }

    // A panel's clip limits what it paints; panels keep the items' order, and each item knows how many panels come
    // before it or are it (what it may be drawn over); the next frame gives its own.
    [Fact]
    public void Panels_come_in_drawing_order_within_their_clip_and_each_frame_anew()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var backdrop = Plain(canvas, "backdrop", Window) with { Color = Solid with { A = 0.6f } };
        var frame = Plain(canvas, "frame", new Rect(47f, 57f, 1186f, 606f));
        var panel = Plain(canvas, "panel", new Rect(50f, 60f, 1180f, 600f)) with { Clip = new Rect(0f, 0f, 640f, 720f) };
        var text = new UiDrawItem(new SceneObject("label").AddComponent<TextLabel>(), new Rect(800f, 100f, 200f, 40f), Solid, null, Vector2.One, canvas);
        var culling = new UiItemCulling();
        var shown = new List<UiDrawItem>();

        culling.Select([backdrop, frame, text, panel], Window, shown);

        Assert.Equal(["backdrop", "frame", "label", "panel"], shown.Select(i => i.Graphic.SceneObject.Name));
        Assert.Equal([(47, 57, 1186, 606), (50, 60, 590, 600)], culling.OpaquePanels);
        Assert.Equal([0, 1, 1, 2], culling.PanelRanks);

        culling.Select([backdrop, text], Window, shown);

        Assert.Empty(culling.OpaquePanels);
        Assert.Equal([0, 0], culling.PanelRanks);

        culling.Select([frame with { ScreenRect = new Rect(0f, 0f, 640f, 360f) }, text], Window, shown);

        Assert.Equal([(0, 360, 640, 360)], culling.OpaquePanels);
        Assert.Equal([1, 1], culling.PanelRanks);
    }

    // Turned off, nothing is marked for the stencil: no panel, no world hider, every item drawn over none; the items
    // shown stay those a later opaque rectangle leaves in sight.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_covers_turned_off_no_rectangle_is_marked(bool covers)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var hidden = Plain(canvas, "hidden", new Rect(60f, 70f, 100f, 40f));
        var panel = Plain(canvas, "panel", new Rect(50f, 60f, 600f, 400f));
        var button = Plain(canvas, "button", new Rect(800f, 100f, 200f, 60f));
        var culling = new UiItemCulling(covers);
        var shown = new List<UiDrawItem>();

        culling.Select([hidden, panel, button], Window, shown);

        Assert.Equal(["panel", "button"], shown.Select(i => i.Graphic.SceneObject.Name));
        Assert.Equal(covers ? 1 : 0, culling.OpaquePanels.Count);
        Assert.Equal(covers ? 1 : 0, culling.WorldHiders.Count);
        Assert.Equal(covers ? [1, 1] : [0, 0], culling.PanelRanks);
    }

    private static UiDrawItem Plain(Canvas canvas, string name, Rect rect) =>
        new(new SceneObject(name).AddComponent<Image>(), rect, Solid, null, Vector2.One, canvas);
}
