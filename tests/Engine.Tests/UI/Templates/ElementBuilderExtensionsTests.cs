/*
 * Checks what the element builder's vocabulary (labels, buttons, toggles, sliders, scroll views,
 * grids, columns) leaves in the scene. A test describes a template with an ObjectBuilder,
 * Instantiate registers it under a path and creates it below the canvas, and Part fetches a
 * component by its path from the returned root. Where a result depends on layout, the host is
 * stepped before rectangles are read; the screen is 800 by 600 with y growing upwards.
 * TemplateRegistry is static and outlives a test, so the registered paths are kept in a list and
 * taken out again in Dispose.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Engine.Tests.UI.Templates;

public sealed class ElementBuilderExtensionsTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly Canvas _canvas;
    private readonly List<string> _paths = [];

    public ElementBuilderExtensionsTests() => _canvas = _ui.Canvas();

    public void Dispose()
    {
        foreach (var path in _paths)
        {
            TemplateRegistry.Unregister(path);
        }

        _ui.Dispose();
    }

    /// <summary>
    /// Anchors are shares of the parent, and offsets are added at the corners of the span. Of the
    /// panel's 400, the caption takes 0 to 0.6, so 240. The value spans 440 to 600, and its left
    /// offset of 8 makes that 448 and 152 wide. The mark's anchors meet at the panel's top right
    /// corner (600, 320), on which its own 20 by 20 is centred, giving 590, 310.
    /// </summary>
    [Fact]
    public void AnElementAnchoredAcrossASpan_FillsThatSpanExactly_AndOneAnchoredAtAPointKeepsItsSize()
    {
        var root = Instantiate("tests/prefabs/popup/anchored_spans", b => b
            .Stretch()
            .Panel("sys_root", p => p
                .Size(400f, 40f)
                .Label("caption", "Hired for", t => t.Anchors(Vector2.Zero, new Vector2(0.6f, 1f)), alignment: TextAnchor.MiddleRight)
                .Label("value", "59:59", t => t.Anchors(new Vector2(0.6f, 0f), Vector2.One).Offsets(new Vector2(8f, 0f), Vector2.Zero))
                .Button("mark", "!", m => m.Size(20f, 20f).Anchor(new Vector2(1f, 1f)))));
        _ui.Step();

        // The panel spans 200..600 by 280..320 on the 800 by 600 screen.
        RectTransformTests.AssertRect(new Rect(200f, 280f, 240f, 40f), Part<RectTransform>(root, "sys_root/caption").GetScreenRect());
        RectTransformTests.AssertRect(new Rect(448f, 280f, 152f, 40f), Part<RectTransform>(root, "sys_root/value").GetScreenRect());
        RectTransformTests.AssertRect(new Rect(590f, 310f, 20f, 20f), Part<RectTransform>(root, "sys_root/mark").GetScreenRect());
    }

    /// <summary>
    /// The panel covers 200..600 by 150..450. The button's bottom right corner is both anchor and
    /// pivot: moved by (-10, 10) it lies at (590, 160), and a width of 120 puts the left edge at
    /// 470. The title lies 10 to 50 below the top edge at 450. The list's top is 450 - 60 = 390, so
    /// row 0 starts at 360, and row 1 at 326 because rows are 4 apart when no spacing is given.
    /// </summary>
    [Fact]
    public void AWindowTemplateStatesOnlyItsControlsAndTheirPlaces()
    {
        var root = Instantiate("tests/prefabs/popup/vocabulary_notice", b => b
            .Stretch()
            .Panel("sys_root", p => p
                .Size(400f, 300f)
                .Label("sys_title_txt", "Notice", t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Offsets(new Vector2(10f, -50f), new Vector2(-10f, -10f)), alignment: TextAnchor.MiddleCenter)
                .Button("close_button", "Close", c => c.Size(120f, 40f).Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-10f, 10f))
                .ScrollView(
                    "sys_list",
                    content: c => c
                        .Button("row_0", "First", r => r.Layout(preferredHeight: 30f))
                        .Button("row_1", "Second", r => r.Layout(preferredHeight: 30f)),
                    build: s => s.Stretch().Offsets(new Vector2(10f, 60f), new Vector2(-10f, -60f)))));
        var clicks = 0;
        Part<Button>(root, "sys_root/close_button").OnClick.AddListener(() => clicks++);
        _ui.Step();

        RectTransformTests.AssertRect(new Rect(470f, 160f, 120f, 40f), Part<RectTransform>(root, "sys_root/close_button").GetScreenRect());
        RectTransformTests.AssertRect(new Rect(210f, 400f, 380f, 40f), Part<RectTransform>(root, "sys_root/sys_title_txt").GetScreenRect());
        RectTransformTests.AssertRect(new Rect(210f, 360f, 380f, 30f), Part<RectTransform>(root, "sys_root/sys_list/Viewport/Content/row_0").GetScreenRect());
        RectTransformTests.AssertRect(new Rect(210f, 326f, 380f, 30f), Part<RectTransform>(root, "sys_root/sys_list/Viewport/Content/row_1").GetScreenRect());
        Assert.Equal(("Close", "Second"), (Part<TextLabel>(root, "sys_root/close_button/Text").Text, Part<TextLabel>(root, "sys_root/sys_list/Viewport/Content/row_1/Text").Text));

        // Aimed at the button's centre: 470 + 60 by 160 + 20.
        _ui.Click(new Vector2(530f, 180f));
        Assert.Equal(1, clicks);
    }

    // A list 100 high: two rows of 30 fit it, ten do not. Rolled to its end, the handle stands at the track's foot.
    [Theory]
    [InlineData(2, false, 0f, 0f)]
    [InlineData(10, true, 1f, 100f / 336f)]
    [InlineData(10, true, 0f, 100f / 336f)]
    public void AScrollViewsTrackShowsOnlyWhileItsRowsOutgrowItAndItsHandleTellsTheShareAndPlaceShown(int rows, bool shown, float position, float share)
    {
        var root = Instantiate($"tests/prefabs/common/vocabulary_track_{rows}", b => b.ScrollView("list", content: c =>
        {
            for (var i = 0; i < rows; i++)
            {
                c.Button("row_" + i, "Row", r => r.Layout(preferredHeight: 30f));
            }
        }, build: s => s.Size(200f, 100f), spacing: 4f));
        var list = UiHost.Child(root, "list").GetComponent<ScrollView>()!;
        // The rows are laid out before a position is set, and the second step lets the handle
        // follow. Ten rows need 10 x 30 + 9 x 4 = 336 for a view of 100, a share of about 0.298;
        // two need 64 and no track. At position 1, the top, the handle's lower edge stands at
        // 0.702 of the track's height, at position 0 at its foot.
        _ui.Step();
        list.VerticalNormalizedPosition = position;
        _ui.Step();

        var track = UiHost.Child(root, "list").Find(ElementBuilderExtensions.ScrollTrackName)!;
        Assert.Equal(shown, track.ActiveSelf);
        // Inactive graphics are included, so this is checked for a hidden track as well: its
        // graphics must not catch the pointer.
        Assert.DoesNotContain(track.GetComponentsInChildren<Graphic>(includeInactive: true), static g => g.RaycastTarget);
        if (shown)
        {
            var (handle, along) = (list.VerticalHandle!.GetScreenRect(), track.GetComponent<RectTransform>()!.GetScreenRect());
            Assert.Equal(share, handle.Height / along.Height, 3);
            Assert.Equal(position * (1f - share), (handle.Y - along.Y) / along.Height, 3);
        }
    }

    [Fact]
    public void ScrollingMovesTheRowsAndTheHandleWithoutLayingTheListOutAgain()
    {
        var root = Instantiate("tests/prefabs/common/vocabulary_track_scrolled", b => b.ScrollView("list", content: c =>
        {
            for (var i = 0; i < 10; i++)
            {
                c.Button("row_" + i, "Row", r => r.Layout(preferredHeight: 30f));
            }
        }, build: s => s.Size(200f, 100f), spacing: 4f));
        var list = UiHost.Child(root, "list").GetComponent<ScrollView>()!;
        // Sits on the content object and counts its layouts, which is how a scroll that lays the
        // rows out again is noticed.
        var counter = list.Content!.SceneObject.AddComponent<LayoutCounter>();
        var track = UiHost.Child(root, "list").Find(ElementBuilderExtensions.ScrollTrackName)!.GetComponent<RectTransform>()!;
        var firstRow = UiHost.Child(list.Content.SceneObject, "row_0").GetComponent<RectTransform>()!;
        // Layout has to be at rest before counting starts, or a late pass would be put down to the
        // scrolling.
        for (var i = 0; i < 3; i++)
        {
            _ui.Step();
        }

        var top = firstRow.GetScreenRect().Y;
        // The content can travel 336 - 100 = 236, so half way lifts the rows by 118 and the end by
        // 236. The last entry returns to the top and must find the first row where it began.
        foreach (var (position, rowRise) in new[] { (0.5f, 118f), (0f, 236f), (1f, 0f) })
        {
            counter.Layouts = 0;
            list.VerticalNormalizedPosition = position;
            _ui.Step();

            var (handle, along) = (list.VerticalHandle!.GetScreenRect(), track.GetScreenRect());
            Assert.Equal(0, counter.Layouts);
            Assert.Equal(top + rowRise, firstRow.GetScreenRect().Y, 2);
            Assert.Equal(100f / 336f, handle.Height / along.Height, 3);
            Assert.Equal(position * (1f - (100f / 336f)), (handle.Y - along.Y) / along.Height, 3);
        }
    }

    /// <summary>
    /// The style is applied first and the build statement runs over it: the button's image is red
    /// and not blue, the hint's size 12 and not 18. What a statement doesn't touch keeps the style,
    /// as the button's text does with yellow and 18.
    /// </summary>
    [Fact]
    public void TheStyleGivesTheLookAndTheBuildStatementsChangeItAfterwards()
    {
        var look = UiStyle.Plain with { Panel = Color.Green, Control = Color.Blue, Text = Color.Yellow, FontSize = 18f };
        var root = Instantiate("tests/prefabs/common/vocabulary_look", b => b
            .Panel("back", style: look)
            .Button("ok_button", "OK", c => c.With<Image>(i => i.Color = Color.Red), look)
            .Label("hint_txt", "Hint", t => t.With<TextLabel>(l => l.FontSize = 12f), look));

        Assert.Equal(Color.Green, Part<Image>(root, "back").Color);
        Assert.Equal(Color.Red, Part<Image>(root, "ok_button").Color);
        Assert.Equal((Color.Yellow, 18f), (Part<TextLabel>(root, "ok_button/Text").Color, Part<TextLabel>(root, "ok_button/Text").FontSize));
        Assert.Equal((Color.Yellow, 12f), (Part<TextLabel>(root, "hint_txt").Color, Part<TextLabel>(root, "hint_txt").FontSize));
    }

    /// <summary>
    /// Neither tab names its group: asking to be grouped is enough to be joined to the one on the
    /// row above. Switching one tab on must leave the other off, while the toggle outside the row,
    /// which doesn't ask, has no group.
    /// </summary>
    [Fact]
    public void GroupedTogglesJoinTheGroupOfTheirNearestAncestor()
    {
        var root = Instantiate("tests/prefabs/common/vocabulary_tabs", b => b
            .Row("tabs", t => t
                .With<ToggleGroup>()
                .Toggle("tab_0", "Army", grouped: true)
                .Toggle("tab_1", "City", grouped: true))
            .Toggle("alone_toggle", "Sound"));
        var tabs = new[] { Part<Toggle>(root, "tabs/tab_0"), Part<Toggle>(root, "tabs/tab_1") };
        _ui.Step();

        tabs[1].IsOn = true;

        Assert.Equal([false, true], tabs.Select(t => t.IsOn));
        Assert.Same(Part<ToggleGroup>(root, "tabs"), tabs[0].Group);
        Assert.Null(Part<Toggle>(root, "alone_toggle").Group);
    }

    /// <summary>
    /// The toggle covers 300..500 by 280..320. A click at 320 falls on a box 40 wide at the left
    /// end, one at 450 on the label, and one at 400 in the middle when the box size is 0.
    /// </summary>
    [Theory]
    [InlineData(40f, 320f)]
    [InlineData(40f, 450f)]
    [InlineData(0f, 400f)]
    public void AToggleIsSwitchedByAClickAnywhereOnItsRectangle_ItsBoxAndItsLabel(float boxSize, float x)
    {
        var root = Instantiate("tests/prefabs/common/vocabulary_row_toggle", b => b
            .Toggle("toggle", "Music", t => t.Size(200f, 40f), boxSize: boxSize));
        _ui.Step();

        _ui.Click(new Vector2(x, 300f));

        Assert.True(Part<Toggle>(root, "toggle").IsOn);
    }

    /// <summary>
    /// With a box size of 0 the checkmark covers the whole toggle. Two alphas work together: the
    /// tint's goes from 0 while off to 1 while on, and the colour's own stays between 0.1 and 0.5,
    /// so the accent is see-through even when fully shown.
    /// </summary>
    [Fact]
    public void AToggleWithoutABox_IsTintedAllOverWhileOn()
    {
        var root = Instantiate("tests/prefabs/common/vocabulary_row_tint", b => b
            .Toggle("toggle", string.Empty, t => t.Size(200f, 40f), UiStyle.Plain with { Accent = Color.Red }, boxSize: 0f));
        var toggle = Part<Toggle>(root, "toggle");
        var mark = Part<Image>(root, "toggle/Background/Checkmark");
        _ui.Step();
        Assert.Equal(0f, mark.Tint.A);

        toggle.IsOn = true;
        _ui.Step();

        RectTransformTests.AssertRect(new Rect(300f, 280f, 200f, 40f), mark.RectTransform.GetScreenRect());
        Assert.Equal((1f, 0f, 1f), (mark.Color.R, mark.Color.G, mark.Tint.A));
        Assert.InRange(mark.Color.A, 0.1f, 0.5f);
    }

    /// <summary>
    /// Each case builds all five controls but looks only at the named one; the part paths, split at
    /// the bars, are relative to it.
    /// </summary>
    [Theory]
    [InlineData("toggle", "Background|Background/Checkmark|Label")]
    [InlineData("slider", "Background|Fill Area/Fill|Handle Slide Area/Handle")]
    [InlineData("scroll", "Viewport|Viewport/Content")]
    [InlineData("input", "Placeholder|Text")]
    [InlineData("dropdown", "Label")]
    public void EachControlHasItsPartsNamedAndWired(string control, string parts)
    {
        var root = Instantiate($"tests/prefabs/common/vocabulary_{control}", b => b
            .Toggle("toggle", "Music")
            .Slider("slider", s => s.Size(200f, 20f))
            .ScrollView("scroll")
            .InputField("input", "Name")
            .Dropdown("dropdown", ["One", "Two"]));
        var element = UiHost.Child(root, control);

        Assert.All(parts.Split('|'), part => Assert.NotNull(element.Find(part)));
        // Holds what the control refers to, then what it should refer to. The parts were found to
        // exist just above, so an unset reference can't match a missing part as null against null.
        // The last arm is the dropdown, whose caption must show its first option.
        object?[] wired = control switch
        {
            "toggle" => [element.GetComponent<Toggle>()!.Graphic?.SceneObject, element.Find("Background/Checkmark")],
            "slider" => [element.GetComponent<Slider>()!.HandleRect?.SceneObject, element.Find("Handle Slide Area/Handle")],
            "scroll" => [element.GetComponent<ScrollView>()!.Content?.SceneObject, element.Find("Viewport/Content")],
            "input" => [element.GetComponent<InputField>()!.Placeholder?.SceneObject, element.Find("Placeholder")],
            _ => [element.GetComponent<Dropdown>()!.CaptionText?.Text, "One"],
        };
        Assert.Equal(wired[1], wired[0]);
    }

    /// <summary>
    /// The grid covers 150..250 by 250..350. Two cells and a gap take 40 + 10 + 40 = 90 of its 100
    /// and a third would need 140, so cell 2 starts the next row, 50 lower at 260. The column is
    /// given no height and takes it from its lines: 20 + 5 + 20 = 45.
    /// </summary>
    [Fact]
    public void AGridLaysOutItsCellsAndAFittedColumnGrowsWithItsRows()
    {
        var root = Instantiate("tests/prefabs/common/vocabulary_layout", b => b
            .Grid("grid", new Vector2(40f), g => g.Size(100f, 100f).Position(-200f, 0f)
                .Image("cell_0")
                .Image("cell_1")
                .Image("cell_2"), spacing: new Vector2(10f))
            .Column("column", c => c.Size(100f, 0f).Position(200f, 0f).FitContent()
                .Element("line_0", l => l.Layout(preferredHeight: 20f))
                .Element("line_1", l => l.Layout(preferredHeight: 20f)), spacing: 5f));
        _ui.Step();

        RectTransformTests.AssertRect(new Rect(150f, 310f, 40f, 40f), Part<RectTransform>(root, "grid/cell_0").GetScreenRect());
        RectTransformTests.AssertRect(new Rect(200f, 310f, 40f, 40f), Part<RectTransform>(root, "grid/cell_1").GetScreenRect());
        RectTransformTests.AssertRect(new Rect(150f, 260f, 40f, 40f), Part<RectTransform>(root, "grid/cell_2").GetScreenRect());
        Assert.Equal(45f, Part<RectTransform>(root, "column").Size.Y, 2);
    }

    [Fact]
    public void APlacedTemplateElementIsInItsPlaceAtOnce()
    {
        var root = Instantiate("tests/prefabs/common/vocabulary_marker", b => b
            .Element("panel", p => p.Size(100f, 100f).Position(50f, 0f)
                .Element("icon", i => i.Size(10f, 10f))));
        var icon = Part<RectTransform>(root, "panel/icon");

        // No step follows, so the rectangle must be right without waiting for a frame. The panel's
        // centre is (450, 300), which makes the icon's anchored position (100 - 450, 120 - 300) =
        // (-350, -180).
        icon.SceneObject.Position = new Vector3(100f, 120f, 0f);

        Assert.Equal(new Vector2(100f, 120f), icon.GetScreenRect().Center);
        Assert.Equal(new Vector2(-350f, -180f), icon.AnchoredPosition);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(8f)]
    [InlineData(-3.3f)]
    public void AStretchedElementFillsItsParentInsetByItsMargin_WhateverItsPlaceAndMoveBefore(float margin)
    {
        // Stretch comes last and must win over the size, position and move stated before it,
        // whatever the pivots. A negative margin grows the filler past its parent: -3.3 makes it
        // 206.6 by 106.6 over a panel of 200 by 100.
        var root = Instantiate("tests/prefabs/common/vocabulary_stretch", b => b
            .Element("panel", p => p.Size(200f, 100f).Position(30f, 20f).Pivot(new Vector2(0.3f, 0.7f))
                .Element("filler", f => f.Size(10f, 10f).Pivot(new Vector2(0.3f, 0.9f)).Position(5f, 5f).At(new Vector3(7f, 9f, 0f)).Stretch(margin))));
        var panel = Part<RectTransform>(root, "panel").GetScreenRect();
        var filler = Part<RectTransform>(root, "panel/filler");

        Assert.Equal((Vector2.Zero, Vector2.One), (filler.AnchorMin, filler.AnchorMax));
        Assert.Equal(0f, Vector2.Distance(new Vector2(margin), filler.OffsetMin), 4);
        Assert.Equal(0f, Vector2.Distance(new Vector2(-margin), filler.OffsetMax), 4);
        RectTransformTests.AssertRect(new Rect(panel.X + margin, panel.Y + margin, panel.Width - (2f * margin), panel.Height - (2f * margin)), filler.GetScreenRect());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void ASlidersHandleStaysOnItsTrack_AndTheFillRunsFromTheTracksStartToTheHandlesCentre(float value)
    {
        // A colour of the test's own, so that finding it on the background shows it came from the
        // style's Track.
        var track = new Color(0.1f, 0.2f, 0.3f);
        var root = Instantiate("tests/prefabs/common/vocabulary_slider_ends", b => b
            .Slider("slider", s => s.Size(200f, 20f), UiStyle.Plain with { Track = track }, handleWidth: 30f));
        var slider = Part<Slider>(root, "slider");
        slider.Value = value;
        _ui.Step();

        var bounds = Part<RectTransform>(root, "slider").GetScreenRect();
        var handle = Part<RectTransform>(root, "slider/Handle Slide Area/Handle").GetScreenRect();
        var fill = Part<RectTransform>(root, "slider/Fill Area/Fill").GetScreenRect();

        // The slider covers 300..500, and a handle 30 wide kept inside it can have its centre only
        // between 315 and 485. The fill ends at that centre, so even at value 0 it is about 15
        // wide or more. The 0.01 allows for rounding at the ends.
        Assert.InRange(handle.XMin, bounds.XMin - 0.01f, bounds.XMax);
        Assert.InRange(handle.XMax, bounds.XMin, bounds.XMax + 0.01f);
        Assert.Equal(bounds.XMin, fill.XMin, 2);
        Assert.Equal(handle.Center.X, fill.XMax, 2);
        Assert.Equal(track, Part<Image>(root, "slider/Background").Color);
    }

    // A knob of its own colours the handle alone; without one the handle is a control like the buttons.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASlidersHandle_TakesTheStylesKnob_OrElseItsControlColour(bool knob)
    {
        Color control = new(0.3f, 0.3f, 0.4f), light = new(0.9f, 0.9f, 0.9f);
        // A null Knob makes the handle fall back on Control. The button shares the style in both
        // cases, which shows that a knob's colour doesn't spread to it.
        var style = UiStyle.Plain with { Control = control, Knob = knob ? light : null };
        var root = Instantiate("tests/prefabs/common/vocabulary_slider_knob_" + knob, b => b
            .Slider("slider", s => s.Size(200f, 20f), style)
            .Button("button", "OK", style: style));

        Assert.Equal((knob ? light : control, control), (Part<Image>(root, "slider/Handle Slide Area/Handle").Color, Part<Image>(root, "button").Color));
    }

    /// <summary>
    /// Notes the path before registering it, so Dispose clears it even if creating the template
    /// throws. Element paths in the tests start below the root returned here.
    /// </summary>
    private SceneObject Instantiate(string path, Action<ObjectBuilder> template)
    {
        _paths.Add(path);
        TemplateRegistry.Register(path, template);
        return TemplateRegistry.Instantiate(path, _canvas.SceneObject)!;
    }

    /// <summary>
    /// Throws with the path and the root's name when the element is missing, and with the
    /// component's type when only that is, so a renamed part is told apart from one without its
    /// component.
    /// </summary>
    private static T Part<T>(SceneObject root, string path)
        where T : Component =>
        (root.Find(path) ?? throw new InvalidOperationException($"no \"{path}\" under \"{root.Name}\"")).GetComponent<T>()
        ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}");
}
