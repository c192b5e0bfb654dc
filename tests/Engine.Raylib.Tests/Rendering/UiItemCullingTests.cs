/*
 * Checks which interface items UiItemCulling passes on for drawing, under which scissor, and
 * whether they cover the whole window. The tests start a HeadlessHost, build UiDrawItems listed
 * bottom first, hand them to Select with the window, then read the caller's shown list,
 * WindowCovered and Scissors, whose entries run parallel to shown. Many cases start from the
 * opaque, unclipped, unturned image that Plain makes and change one property of it. Several tests
 * use one instance repeatedly to show that no earlier answer lingers. The last theory drives
 * TryRestyle, which follows a Select and is compared with what a new instance chooses.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Rendering.Effects;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class UiItemCullingTests
{
    /// <summary>
    /// Far edges are exclusive: an item that begins at x 1280 or y 720 has no pixel inside.
    /// </summary>
    private static readonly Rect Window = new(0f, 0f, 1280f, 720f);
    /// <summary>
    /// Alpha is exactly 1, which an item needs to hide others; changing A alone leaves opacity as
    /// the one difference from this colour.
    /// </summary>
    private static readonly Color Solid = new(0.1f, 0.1f, 0.1f, 1f);

    /// <summary>
    /// Each value departs from a full opaque cover in one way, applied in the graphic's switch, in
    /// the choice of rectangle or in the item's own settings. Whole matches none of these and so
    /// keeps the defaults.
    /// </summary>
    public enum Cover
    {
        Whole,
        Larger,
        OneColumnShort,
        SeeThrough,
        Turned,
        Clipped,
        Picture,
        Shaded,
        PartlyFilled,
        Label,
    }

    // The window is 1280 by 720; only an opaque plain rectangle over all of it hides what is drawn before it, the world too.
    [Theory]
    [InlineData(Cover.Whole, true)]
    [InlineData(Cover.Larger, true)]
    [InlineData(Cover.OneColumnShort, false)]
    [InlineData(Cover.SeeThrough, false)]
    [InlineData(Cover.Turned, false)]
    [InlineData(Cover.Clipped, false)]
    [InlineData(Cover.Picture, false)]
    [InlineData(Cover.Shaded, false)]
    [InlineData(Cover.PartlyFilled, false)]
    [InlineData(Cover.Label, false)]
    public void Only_an_opaque_plain_rectangle_over_the_whole_window_hides_it(Cover cover, bool hides)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        // Only Label gets a TextLabel, so the casts to Image for Picture and PartlyFilled hold.
        Graphic graphic = cover == Cover.Label ? new SceneObject("label").AddComponent<TextLabel>() : new SceneObject("image").AddComponent<Image>();
        switch (cover)
        {
            case Cover.Picture:
                ((Image)graphic).Texture = new object();
                break;
            case Cover.Shaded:
                graphic.Material = new Material(Shader.Find(ShaderLibrary.InterfaceColor));
                break;
            // One hundredth of the rectangle stays unfilled, which is enough for what lies behind
            // to show.
            case Cover.PartlyFilled:
                ((Image)graphic).Type = ImageType.Filled;
                ((Image)graphic).FillAmount = 0.99f;
                break;
        }

        // Larger runs from -10 to 1290 across and to 730 down, past each edge by 10.
        // OneColumnShort still ends at 1 + 1279 = 1280, so just the column from 0 to 1 is open.
        var rect = cover switch
        {
            Cover.Larger => new Rect(-10f, -10f, 1300f, 740f),
            Cover.OneColumnShort => new Rect(1f, 0f, 1279f, 720f),
            _ => Window,
        };
        // The clipped cover keeps the full window as its rectangle, but its clip ends at x 640 and
        // leaves the right half open, so the clip must count as well as the rectangle.
        var item = new UiDrawItem(graphic, rect, cover == Cover.SeeThrough ? Solid with { A = 0.99f } : Solid,
            cover == Cover.Clipped ? new Rect(0f, 0f, 640f, 720f) : null, Vector2.One, canvas)
        {
            Rotation = cover == Cover.Turned ? 0.5f : 0f,
        };
        // This item fills the window too, so it must be see-through: an opaque one would make
        // WindowCovered true whatever the item above it is.
        var behind = Plain(canvas, "behind", Window) with { Color = Solid with { A = 0.5f } };
        var culling = new UiItemCulling();
        var shown = new List<UiDrawItem>();

        culling.Select([behind, item], Window, shown);

        Assert.Equal(hides, culling.WindowCovered);
        // When the cover hides, it is an Image and hence named "image"; otherwise both items stay,
        // in the order they were given.
        Assert.Equal(hides ? ["image"] : new[] { "behind", graphic.SceneObject.Name }, shown.Select(i => i.Graphic.SceneObject.Name));
    }

    /// <summary>
    /// Nothing and OpaqueDrawnBefore change the list, OpaqueOneColumnShort changes the rectangle,
    /// and Opaque is the cover as Plain makes it; the others are set in the switch.
    /// </summary>
    public enum Over
    {
        Nothing,
        Opaque,
        OpaqueOneColumnShort,
        OpaqueDrawnBefore,
        SeeThrough,
        Picture,
        Shaded,
        PartlyFilled,
        Turned,
        OpaqueClippedShort,
    }

    // A panel at (100, 100) of 200 by 100, and what is drawn over it or, for "drawn before", under it.
    [Theory]
    [InlineData(Over.Nothing, true)]
    [InlineData(Over.Opaque, false)]
    [InlineData(Over.OpaqueOneColumnShort, true)]
    [InlineData(Over.OpaqueDrawnBefore, true)]
    [InlineData(Over.SeeThrough, true)]
    [InlineData(Over.Picture, true)]
    [InlineData(Over.Shaded, true)]
    [InlineData(Over.PartlyFilled, true)]
    [InlineData(Over.Turned, true)]
    [InlineData(Over.OpaqueClippedShort, true)]
    public void An_item_under_a_later_opaque_plain_rectangle_is_left_out(Over over, bool drawn)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var panel = Plain(canvas, "panel", new Rect(100f, 100f, 200f, 100f));
        // The full cover spans 100 to 350 by 90 to 210 and shares its left edge with the panel, so
        // equal edges count as covered. Starting at 101 leaves the panel's column from 100 to 101
        // in sight.
        var cover = Plain(canvas, "cover", over == Over.OpaqueOneColumnShort ? new Rect(101f, 90f, 250f, 120f) : new Rect(100f, 90f, 250f, 120f));
        switch (over)
        {
            case Over.SeeThrough:
                cover = cover with { Color = Solid with { A = 0.99f } };
                break;
            case Over.Picture:
                ((Image)cover.Graphic).Texture = new object();
                break;
            case Over.Shaded:
                cover.Graphic.Material = new Material(Shader.Find(ShaderLibrary.InterfaceColor));
                break;
            case Over.PartlyFilled:
                ((Image)cover.Graphic).Type = ImageType.Filled;
                ((Image)cover.Graphic).FillAmount = 0.5f;
                break;
            // Once turned, the cover no longer fills its upright rectangle, so that rectangle
            // cannot prove that the panel is hidden.
            case Over.Turned:
                cover = cover with { Rotation = 10f };
                break;
            // The panel reaches down to y 200 and the clip ends at 199, so the panel's last row
            // still shows although the cover's rectangle holds it.
            case Over.OpaqueClippedShort:
                cover = cover with { Clip = new Rect(0f, 0f, 1280f, 199f) };
                break;
        }

        // List order is drawing order: a later item lies on top, and an item can be hidden only by
        // one after it.
        UiDrawItem[] items = over switch
        {
            Over.Nothing => [panel],
            Over.OpaqueDrawnBefore => [cover, panel],
            _ => [panel, cover],
        };
        var shown = new List<UiDrawItem>();

        new UiItemCulling().Select(items, Window, shown);

        Assert.Equal(drawn, shown.Contains(panel));
        // The cover stays in whenever it was passed. Even when drawn first it is not hidden, as
        // the panel above it ends at x 300 and the cover at 350.
        Assert.Equal(over != Over.Nothing, shown.Contains(cover));
    }

    // A 50 by 50 image against the window's edges and against the clip of its masks, (0, 0) to (100, 100).
    [Theory]
    [InlineData(1229f, 0f, false, true)]
    [InlineData(1279f, 0f, false, true)]
    [InlineData(1280f, 0f, false, false)]
    [InlineData(-49f, 0f, false, true)]
    [InlineData(-50f, 0f, false, false)]
    [InlineData(0f, 719f, false, true)]
    [InlineData(0f, 720f, false, false)]
    [InlineData(0f, -50f, false, false)]
    [InlineData(99f, 0f, true, true)]
    [InlineData(100f, 0f, true, false)]
    [InlineData(0f, 100f, true, false)]
    [InlineData(-50f, 0f, true, false)]
    public void An_item_wholly_outside_the_window_or_its_clip_is_left_out(float x, float y, bool clipped, bool drawn)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        // Touching is not overlapping. At x 1279 one column is inside and the item is drawn, at
        // 1280 none is; at x -49 the right edge falls on 1, at -50 on 0. The clip's edge at 100
        // follows the same rule.
        var item = Plain(canvas, "row", new Rect(x, y, 50f, 50f)) with { Clip = clipped ? new Rect(0f, 0f, 100f, 100f) : null };
        var shown = new List<UiDrawItem>();

        new UiItemCulling().Select([item], Window, shown);

        Assert.Equal(drawn, shown.Count == 1);
    }

    [Fact]
    public void A_turned_item_is_drawn_wherever_its_rectangle_lies()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        // The rectangle ends at x -20, so unturned it would be left out. With a rotation the
        // upright rectangle no longer says where the pixels fall, so the item must be kept.
        var item = Plain(canvas, "needle", new Rect(-100f, 0f, 80f, 10f)) with { Rotation = 90f, RotationPivot = new Vector2(-20f, 5f) };
        var shown = new List<UiDrawItem>();

        new UiItemCulling().Select([item], Window, shown);

        Assert.Equal([item], shown);
    }

    [Fact]
    public void A_label_whose_letters_run_past_its_rectangle_into_the_window_is_drawn()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var label = new SceneObject("title").AddComponent<TextLabel>();
        // Without wrapping the text stays on one line and can run out of a rectangle 50 wide.
        label.WordWrap = false;
        label.FontSize = 20f;
        label.Text = "A title far longer than the label's own rectangle";
        label.RectTransform.SizeDelta = new Vector2(50f, 30f);
        // The rectangle ends at x -150, so the item is in sight only through letters that reach
        // more than 150 past it. Judging by the rectangle alone would lose them.
        var running = new UiDrawItem(label, new Rect(-200f, 300f, 50f, 30f), Solid, null, Vector2.One, canvas) { Size = new Vector2(50f, 30f) };
        // The same label 1800 further left: its letters stop short of the window too, so a label
        // is judged by the reach of its text and is not simply exempt as a turned item is.
        var away = running with { ScreenRect = new Rect(-2000f, 300f, 50f, 30f) };
        var shown = new List<UiDrawItem>();
        var culling = new UiItemCulling();

        culling.Select([running], Window, shown);
        Assert.Equal([running], shown);

        // The shown list still holds the first answer here, so an empty result also proves that
        // Select clears the list it is given.
        culling.Select([away], Window, shown);
        Assert.Empty(shown);
    }

    [Fact]
    public void A_second_selection_keeps_nothing_of_the_first()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var panel = Plain(canvas, "panel", new Rect(100f, 100f, 200f, 100f));
        var screen = Plain(canvas, "screen", Window);
        // One instance and one list serve all three selections, so a cover remembered from an
        // earlier call would show up in a later answer.
        var culling = new UiItemCulling();
        var shown = new List<UiDrawItem>();

        culling.Select([panel, screen], Window, shown);
        // Arrays inside a tuple compare by reference, so Same is passed to compare them item by
        // item.
        Assert.Equal(([screen], true), (shown.ToArray(), culling.WindowCovered), Same);

        // The dimmer has the screen's rectangle and graphic and differs only in alpha, so both the
        // panel and the uncovered window must come back.
        var dimmer = screen with { Color = Solid with { A = 0.5f } };
        culling.Select([panel, dimmer], Window, shown);
        Assert.Equal(([panel, dimmer], false), (shown.ToArray(), culling.WindowCovered), Same);

        culling.Select([panel, screen], Window, shown);
        Assert.Equal(([screen], true), (shown.ToArray(), culling.WindowCovered), Same);
    }

    // Items under the masks' clip (0, 0) to (100, 100), see-through so that none hides another; "C" marks one drawn
    // under that scissor, "-" one drawn under none.
    [Theory]
    [InlineData("in in", "- -")]
    [InlineData("edge in in", "C C C")]
    [InlineData("edge free in", "C C C")]
    [InlineData("edge away in", "C - -")]
    [InlineData("edge turned in", "C - -")]
    [InlineData("in turnedClipped in", "- C C")]
    [InlineData("flush in", "- -")]
    [InlineData("over in", "C C")]
    [InlineData("over flush away", "C C -")]
    public void An_item_wholly_inside_its_clip_keeps_the_scissor_set_or_takes_none(string drawn, string scissors)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var clip = new Rect(0f, 0f, 100f, 100f);
        // Against the clip's far edge at 100, "edge" runs to 110, "flush" ends exactly on it and
        // "over" passes it by one at 101. "free" lies inside the clip's area without having a
        // clip, while "away" lies wholly outside that area. An unknown code throws, so a mistyped
        // case cannot pass unnoticed.
        var items = drawn.Split(' ').Select(code => code switch
        {
            "in" => Plain(canvas, code, new Rect(10f, 10f, 20f, 20f)) with { Clip = clip },
            "edge" => Plain(canvas, code, new Rect(90f, 10f, 20f, 20f)) with { Clip = clip },
            "flush" => Plain(canvas, code, new Rect(50f, 50f, 50f, 50f)) with { Clip = clip },
            "over" => Plain(canvas, code, new Rect(51f, 50f, 50f, 50f)) with { Clip = clip },
            "free" => Plain(canvas, code, new Rect(20f, 20f, 10f, 10f)),
            "away" => Plain(canvas, code, new Rect(200f, 200f, 10f, 10f)),
            "turned" => Plain(canvas, code, new Rect(10f, 10f, 20f, 20f)) with { Rotation = 10f },
            "turnedClipped" => Plain(canvas, code, new Rect(10f, 10f, 20f, 20f)) with { Clip = clip, Rotation = 10f },
            _ => throw new ArgumentException(code),
        } with { Color = Solid with { A = 0.5f } }).ToArray();
        var culling = new UiItemCulling();
        var shown = new List<UiDrawItem>();

        // The second selection starts afresh: nothing of the first, set last, carries over.
        culling.Select([Plain(canvas, "first", new Rect(90f, 10f, 20f, 20f)) with { Clip = clip, Color = Solid with { A = 0.5f } }], Window, shown);
        culling.Select(items, Window, shown);

        // Each item is named after its code, so the joined names equal the input only if none was
        // left out and the order held.
        Assert.Equal(drawn, string.Join(' ', shown.Select(i => i.Graphic.SceneObject.Name)));
        // For "edge free in", edge needs C, and the other two lie inside C and look the same under
        // it, so it stays set. For "edge away in", away would be cut off by C and takes none, and
        // in then keeps none. A turned item with a clip takes C even where its rectangle lies
        // inside.
        Assert.Equal(scissors, string.Join(' ', culling.Scissors.Select(s => s == clip ? "C" : s is null ? "-" : "?")));
    }

    [Fact]
    public void A_label_whose_letters_run_past_its_clip_is_drawn_under_it()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var label = new SceneObject("name").AddComponent<TextLabel>();
        label.WordWrap = false;
        label.FontSize = 20f;
        label.RectTransform.SizeDelta = new Vector2(50f, 30f);
        var clip = new Rect(0f, 0f, 100f, 100f);
        // The rectangle ends at x 60 and y 40, well inside the clip, so only the length of the
        // text can call for the scissor.
        var item = new UiDrawItem(label, new Rect(10f, 10f, 50f, 30f), Solid, clip, Vector2.One, canvas) { Size = new Vector2(50f, 30f) };
        var culling = new UiItemCulling();
        var shown = new List<UiDrawItem>();

        label.Text = "Ok";
        culling.Select([item], Window, shown);
        Assert.Equal([null], culling.Scissors);

        // The item passed is the same as before; only the label's Text has changed. Select must
        // therefore look at the label again and not reuse an answer because the items are equal.
        label.Text = "A name far longer than the row that holds it";
        culling.Select([item], Window, shown);
        Assert.Equal([clip], culling.Scissors);
    }

    // A label over a panel on the left half of the window, and an opaque cover over an image on the right half, seen
    // in one frame, then with a first change, again unchanged, and with a second change. Each frame gives the names
    // drawn with what differs (opacity, x, the clip's x).
    [Theory]
    [InlineData("none", "panel label", "panel label")]
    [InlineData("text", "panel label|0", "panel label")]
    [InlineData("colour", "panel label@0.5", "panel label@0.25")]
    [InlineData("rect", "panel label@x300", "panel")]
    [InlineData("hidden", "panel", "panel label")]
    [InlineData("clip", "panel label|0", "panel label|205")]
    [InlineData("fill", "under@x700 panel label", "panel label")]
    [InlineData("picture", "under@x700 panel label", "panel label")]
    [InlineData("window", "panel", "panel label")]
    public void Each_frame_shows_what_its_items_are_now(string change, string first, string second)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.WordWrap = false;
        label.FontSize = 20f;
        label.ShrinkToFit = false;
        label.RectTransform.SizeDelta = new Vector2(200f, 30f);
        label.Text = "First";
        // The panel fills x 0 to 640 and the cover 640 to 1280. "under", at 700 to 800, is
        // therefore hidden for as long as the cover is opaque and plain.
        var panel = Plain(canvas, "panel", new Rect(0f, 0f, 640f, 720f));
        var under = Plain(canvas, "under", new Rect(700f, 0f, 100f, 100f));
        var cover = Plain(canvas, "cover", new Rect(640f, 0f, 640f, 720f));
        var text = new UiDrawItem(label, new Rect(10f, 10f, 200f, 30f), Solid, null, Vector2.One, canvas) { Size = new Vector2(200f, 30f) };
        var culling = new UiItemCulling();
        var shown = new List<UiDrawItem>();
        // Runs one selection and writes it as text. Marks appear only for what differs from the
        // usual: alpha below 1, an x other than 0 or 10, or a scissor. The cover's name is dropped
        // after the scissors are read, so the index still matches shown.
        string Frame(UiDrawItem[] items, Rect window)
        {
            culling.Select(items, window, shown);
            var names = shown.Select((item, i) => item.Graphic.SceneObject.Name
                + (item.Color.A < 1f ? FormattableString.Invariant($"@{item.Color.A}") : string.Empty)
                + (item.ScreenRect.X is not (0f or 10f) ? FormattableString.Invariant($"@x{item.ScreenRect.X}") : string.Empty)
                + (culling.Scissors[i] is { } clip ? FormattableString.Invariant($"|{clip.X}") : string.Empty));
            return string.Join(' ', names.Where(name => !name.StartsWith("cover", StringComparison.Ordinal)));
        }

        // Gives the items for a step. The "text", "fill" and "picture" cases also alter the shared
        // label or image in place, so a step's frames must be taken before the next step is made.
        UiDrawItem[] Change(int step)
        {
            var window = Window;
            switch (change)
            {
                case "text":
                    // A text longer than the label's rectangle runs past the clip, so it is drawn under it.
                    label.Text = step == 1 ? "A second text far longer than the label" : "Third";
                    return [under, panel, text with { Clip = new Rect(0f, 0f, 300f, 720f) }, cover];
                case "colour":
                    return [under, panel, text with { Color = Solid with { A = step == 1 ? 0.5f : 0.25f } }, cover];
                // At 300 the label still lies over the panel; at 700 it falls wholly under the
                // cover, which is drawn later, and drops out.
                case "rect":
                    return [under, panel, text with { ScreenRect = new Rect(step == 1 ? 300f : 700f, 10f, 200f, 30f) }, cover];
                case "hidden":
                    return step == 1 ? [under, panel, cover] : [under, panel, text, cover];
                // The label's rectangle spans 10 to 210. The first clip cuts it at 100; the second
                // starts at 205 and leaves 5 units, which is still enough to be drawn.
                case "clip":
                    var clip = new Rect(step == 1 ? 0f : 205f, 0f, 100f, 720f);
                    return [under, panel, text with { Clip = clip }, cover];
                // Half filled, the cover stops hiding "under"; a fill of 1 covers its whole
                // rectangle and hides it again, although the type remains Filled.
                case "fill":
                    ((Image)cover.Graphic).Type = ImageType.Filled;
                    ((Image)cover.Graphic).FillAmount = step == 1 ? 0.5f : 1f;
                    break;
                case "picture":
                    ((Image)cover.Graphic).Texture = step == 1 ? new object() : null;
                    break;
            }

            return [under, panel, text, cover];
        }

        // With a window 5 high the label, starting at y 10, lies outside, while the panel starts
        // at 0 and stays.
        Rect WindowAt(int step) => change == "window" && step == 1 ? Window with { Height = 5f } : Window;

        Assert.Equal("panel label", Frame([under, panel, text, cover], Window));
        // The step is made once and its array passed twice, so the second frame really is
        // unchanged and must give the same answer.
        var once = Change(1);
        Assert.Equal(first, Frame(once, WindowAt(1)));
        Assert.Equal(first, Frame(once, WindowAt(1)));
        var twice = Change(2);
        Assert.Equal(second, Frame(twice, WindowAt(2)));
        Assert.Equal(second, Frame(twice, WindowAt(2)));
    }

    // Shown bottom first: "glass" (see-through, 0), "gauge" (a fill, 1), "panel" (opaque, 2), "title" (a label, 3);
    // "under" lies wholly under the panel and is left out.
    [Theory]
    [InlineData("glass's colour", true, "0")]
    [InlineData("gauge's fill", true, "1")]
    [InlineData("panel's colour", true, "2")]
    [InlineData("glass and panel", true, "0 2")]
    [InlineData("under's colour", true, "")]
    [InlineData("under made opaque", true, "")]
    [InlineData("glass made opaque", false, "")]
    [InlineData("panel made see-through", false, "")]
    [InlineData("gauge filled", false, "")]
    [InlineData("title's colour", false, "")]
    [InlineData("glass given a picture", false, "")]
    public void Items_that_only_look_otherwise_keep_the_choice_when_it_stands_for_them(string change, bool kept, string taken)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var seeThrough = Solid with { A = 0.5f };
        // Spans 120 to 170 both ways, inside the panel's 100 to 300 by 100 to 200, so it is left
        // out from the start.
        var under = Plain(canvas, "under", new Rect(120f, 120f, 50f, 50f)) with { Color = seeThrough };
        var glass = Plain(canvas, "glass", new Rect(0f, 0f, 100f, 100f)) with { Color = seeThrough };
        var gauge = Plain(canvas, "gauge", new Rect(0f, 200f, 100f, 20f));
        var fill = (Image)gauge.Graphic;
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.25f;
        var panel = Plain(canvas, "panel", new Rect(100f, 100f, 200f, 100f));
        var title = new UiDrawItem(new SceneObject("title").AddComponent<TextLabel>(), new Rect(400f, 400f, 100f, 30f), Solid, null, Vector2.One, canvas);
        UiDrawItem[] items = [under, glass, gauge, panel, title];
        var culling = new UiItemCulling();
        var shown = new List<UiDrawItem>();
        // TryRestyle works on a choice already made, so this selection has to come first.
        culling.Select(items, Window, shown);
        Assert.Equal(["glass", "gauge", "panel", "title"], shown.Select(i => i.Graphic.Name));

        // Holds places in items, whereas places below holds places in shown. The panel is 3 here
        // and 2 there, because "under" was left out before it.
        var restyled = new List<int>();
        // The second step restyles the list that the first has already updated, so a change that
        // is kept must also hold when repeated.
        foreach (var step in new[] { 1, 2 })
        {
            var shade = new Color(0.2f * step, 0.5f, 0.5f, 0.5f);
            switch (change)
            {
                case "glass's colour":
                    Restyle(1, glass with { Color = shade });
                    break;
                case "gauge's fill":
                    // Gives 0.5 and then 0.75, both short of full, so the gauge never becomes able
                    // to hide anything.
                    fill.FillAmount = 0.25f + (0.25f * step);
                    Restyle(2, gauge);
                    break;
                case "panel's colour":
                    // Alpha goes back to 1, so the panel still hides "under" and the choice
                    // stands.
                    Restyle(3, panel with { Color = shade with { A = 1f } });
                    break;
                case "glass and panel":
                    Restyle(1, glass with { Color = shade });
                    Restyle(3, panel with { Color = shade with { A = 1f } });
                    break;
                case "under's colour":
                    Restyle(0, under with { Color = shade });
                    break;
                // Nothing is drawn before this item and the panel still hides it, so becoming
                // opaque alters neither the choice nor what is shown.
                case "under made opaque":
                    Restyle(0, under with { Color = Solid });
                    break;
                // Refused although the glass ends at 100 and "under" begins at 120: becoming able
                // to hide is enough, whether or not anything lies beneath.
                case "glass made opaque":
                    Restyle(1, glass with { Color = Solid });
                    break;
                case "panel made see-through":
                    Restyle(3, panel with { Color = seeThrough });
                    break;
                case "gauge filled":
                    fill.FillAmount = 1f;
                    Restyle(2, gauge);
                    break;
                // A label is refused even when just its colour changes, unlike the images above.
                case "title's colour":
                    Restyle(4, title with { Color = shade });
                    break;
                case "glass given a picture":
                    ((Image)glass.Graphic).Texture = new object();
                    Restyle(1, glass);
                    break;
            }

            var places = new List<int>();
            Assert.Equal(kept, culling.TryRestyle(items, restyled, shown, places));
            // A refusal ends the case at its first step; the contents of shown are not checked
            // after it.
            if (!kept)
            {
                return;
            }

            Assert.Equal(taken, string.Join(" ", places));
            // A new instance choosing from the same items gives the reference: the restyled list
            // must equal a full selection.
            var fresh = new List<UiDrawItem>();
            new UiItemCulling().Select(items, Window, fresh);
            Assert.Equal(fresh, shown);
            restyled.Clear();
        }

        // Stores the item and reports its place together. Where only the graphic was changed the
        // same item is stored again, but its place must still be reported.
        void Restyle(int place, UiDrawItem item)
        {
            items[place] = item;
            restyled.Add(place);
        }
    }

    private static bool Same((UiDrawItem[] Shown, bool Covered) expected, (UiDrawItem[] Shown, bool Covered) actual) =>
        expected.Shown.SequenceEqual(actual.Shown) && expected.Covered == actual.Covered;

    /// <summary>
    /// The name goes on a new scene object, where the assertions read it. Copies made from an item
    /// share its Image, so changing the graphic through one changes it for them all.
    /// </summary>
    private static UiDrawItem Plain(Canvas canvas, string name, Rect rect) =>
        new(new SceneObject(name).AddComponent<Image>(), rect, Solid, null, Vector2.One, canvas);
}
