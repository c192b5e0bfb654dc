using System.Globalization;
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>
/// The opaque interface rectangles, smaller than a panel, that the world is not drawn under, in a 1280 by 720 window
/// (window edges "left top right bottom", rows from the top).
/// </summary>
public sealed class WorldHiderTests
{
    private static readonly Rect Window = new(0f, 0f, 1280f, 720f);
    private static readonly Color Solid = new(0.1f, 0.2f, 0.3f, 1f);

    public enum Kind
    {
        Plain,
        SeeThrough,
        ClippedShort,
        InsideItsClip,
        Picture,
    }

    // A thousand and twenty-four pixels or more; a clip that cuts it leaves it to the scissor, one that holds all of
    // it does not.
    [Theory]
    [InlineData(Kind.Plain, 100.5f, 50.25f, 200f, 60f, "100.5 609.75 300.5 669.75")]
    [InlineData(Kind.Plain, 10f, 10f, 32f, 32f, "10 678 42 710")]
    [InlineData(Kind.Plain, 10f, 10f, 32f, 31.5f, "")]
    [InlineData(Kind.SeeThrough, 100f, 50f, 200f, 60f, "")]
    [InlineData(Kind.Picture, 100f, 50f, 200f, 60f, "")]
    [InlineData(Kind.ClippedShort, 100f, 50f, 200f, 60f, "")]
    [InlineData(Kind.InsideItsClip, 100f, 50f, 200f, 60f, "100 610 300 670")]
    public void An_opaque_plain_rectangle_drawn_whole_keeps_the_world_from_under_it(Kind kind, float x, float y, float width, float height, string hiders)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var item = Plain(canvas, "button", new Rect(x, y, width, height)) with
        {
            Color = kind == Kind.SeeThrough ? Solid with { A = 0.99f } : Solid,
            Clip = kind switch
            {
                Kind.ClippedShort => new Rect(0f, 0f, 250f, 720f),
                Kind.InsideItsClip => new Rect(0f, 0f, 640f, 720f),
                _ => null,
            },
        };
        if (kind == Kind.Picture)
        {
            ((Image)item.Graphic).Texture = new object();
        }

        var culling = new UiItemCulling();
        culling.Select([item], Window, []);

        Assert.Equal(hiders, Described(culling));
    }

    // A panel's pixels are marked already, and a rectangle inside an earlier one (a button's face in its frame, a badge
    // on its holder) adds none. The next frame gives its own, from a frame that had some, twice over.
    [Fact]
    public void Only_rectangles_outside_the_panels_and_the_earlier_ones_count_each_frame_anew()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var panel = Plain(canvas, "panel", new Rect(0f, 0f, 400f, 200f));
        var onPanel = Plain(canvas, "on panel", new Rect(10f, 10f, 100f, 50f));
        var frame = Plain(canvas, "frame", new Rect(500f, 100f, 220f, 64f));
        var face = Plain(canvas, "face", new Rect(503f, 103f, 214f, 58f));
        var badge = Plain(canvas, "badge", new Rect(800f, 100f, 40f, 40f));
        var holder = Plain(canvas, "holder", new Rect(780f, 90f, 100f, 100f));
        var culling = new UiItemCulling();

        culling.Select([panel, onPanel, frame, face, holder, badge], Window, []);

        Assert.Equal("500 556 720 620|780 530 880 630", Described(culling));

        culling.Select([frame], Window, []);

        Assert.Equal("500 556 720 620", Described(culling));

        culling.Select([panel], Window, []);

        Assert.Equal("", Described(culling));
    }

    private static string Described(UiItemCulling culling) =>
        string.Join('|', culling.WorldHiders.Select(h => string.Join(' ', new[] { h.Left, h.Top, h.Right, h.Bottom }.Select(v => v.ToString(CultureInfo.InvariantCulture)))));

    private static UiDrawItem Plain(Canvas canvas, string name, Rect rect) =>
        new(new SceneObject(name).AddComponent<Image>(), rect, Solid, null, Vector2.One, canvas);
}
