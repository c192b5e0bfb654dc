/*
 * Exercises a ScrollView from the UI catalogue: its normalized position, change events, drag,
 * glide, edge behaviour, wheel and the questions about which rows are in view. The constructor
 * builds the list and runs one frame, because the rectangles must be laid out before anything is
 * measured. Some tests go through simulated input and frames; others move rectangles with
 * MoveContent or ViewHeight and read the result at once, without a frame between, to show that no
 * stale answer is given. Expected numbers follow from content 1316 high in a view of 300.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.UI.Controls;

namespace Engine.Tests.UI.Controls;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 Centre = new(400, 300);

    private readonly UiHost _ui = new();
    private readonly ScrollView _scroll;
    /// <summary>
    /// Filled by the theory on changed rectangles before its first read; the entries of Changes
    /// pick from these two arrays by index, so they must hold two items each by then.
    /// </summary>
    private RectTransform[] _otherContents = [];
    private RectTransform[] _otherViewports = [];

    public ScrollViewTests()
    {
        // 30 rows of 40 with 4 between: 1316 high in a view of 300, at the top to begin with.
        var area = UiFactory.CreateStretched("area", _ui.Canvas().SceneObject);
        var root = UiCatalogue.ScrollViews(area);
        _scroll = UiHost.Child(root, "scroll").GetComponent<ScrollView>()!;
        _ui.Step();
    }

    [Fact]
    public void TheNormalizedPositionGoesFromTheBottomToTheTopOfTheContent()
    {
        Assert.Equal(1316f, _scroll.Content!.Size.Y, 2);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);

        _scroll.VerticalNormalizedPosition = 0f;

        // The scroll range is 1316 - 300 = 1016. The offset grows from 0 at the top to 1016 at the
        // bottom, while the normalized position falls from 1 to 0.
        Assert.Equal(1016f, _scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ValueChangedRunsWhenTheContentMovesButNotForASetWithoutNotify()
    {
        var seen = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(seen.Add);

        _scroll.SetNormalizedPositionWithoutNotify(new Vector2(0, 0.5f));
        // The frame comes before the check so that a notification raised late, during the update,
        // would be seen as well.
        _ui.Step();
        Assert.Empty(seen);

        _scroll.VerticalNormalizedPosition = 0.25f;
        _ui.Step();
        Assert.Equal(0.25f, Assert.Single(seen).Y, 3);
    }

    [Fact]
    public void AFlickKeepsMovingAndSlowsDownInRealTime()
    {
        _ui.Drag(Centre, Centre + new Vector2(0, 200), steps: 4);
        var released = _scroll.Content!.AnchoredPosition.Y;
        var speed = _scroll.Velocity.Y;
        Assert.True(speed > 0f);

        // With game time stopped, the content can only go on moving if the glide is driven by
        // unscaled time.
        EngineTime.TimeScale = 0f;
        _ui.Host.RunFor(0.5f);

        Assert.True(_scroll.Content.AnchoredPosition.Y > released);
        Assert.True(_scroll.Velocity.Y < speed);
        _ui.Host.RunFor(10f);
        // Compared with exact zero: the glide has to come to a full stop, not just fade to a tiny
        // speed.
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void ContentPulledPastItsEdgeSpringsBack()
    {
        _ui.Drag(Centre, Centre - new Vector2(0, 150), steps: 3);
        // A negative offset means the content's top was pulled below the view's top, which this
        // movement type lets a drag do.
        Assert.True(_scroll.Content!.AnchoredPosition.Y < 0f);

        _ui.Host.RunFor(2f);

        Assert.Equal(0f, _scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void AClampedViewStopsAtItsEdge()
    {
        _scroll.MovementType = ScrollMovementType.Clamped;

        _ui.Drag(Centre, Centre - new Vector2(0, 150), steps: 3);

        Assert.Equal(0f, _scroll.Content!.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void TheWheelMovesTheContentAndRowsOutsideTheViewportCannotBeClicked()
    {
        _scroll.ScrollSensitivity = 10f;
        _ui.Input.Move(Centre);
        _ui.Input.Scroll(new Vector2(0, -3));
        _ui.Step();

        // A wheel step of -3 times the sensitivity of 10 moves the content up by 30.
        Assert.Equal(30f, _scroll.Content!.AnchoredPosition.Y, 2);

        var hidden = UiHost.Child(_scroll.Content.SceneObject, "row_20").GetComponent<Button>()!;
        var clicks = 0;
        hidden.OnClick.AddListener(() => clicks++);
        var below = hidden.SceneObject.GetComponent<RectTransform>()!.GetScreenRect().Center;
        // A view 300 high centred on y = 300 has its lower edge at 150. The row must lie below
        // that, or the click would say nothing about rows outside the viewport.
        Assert.True(below.Y < 150f);
        _ui.Click(below);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Each entry holds two changes and the readings expected after each. The share is view over
    /// content, 300 / 1316 = 0.228, and the position is 1 - offset / 1016, so 508 gives 0.5 and 254
    /// gives 0.75. With the offset left at zero, a centred pivot lifts the content by half its
    /// height, 1 - 658 / 1016 = 0.352, and a pivot of 0.75 lifts it by a quarter, 1 - 329 / 1016 =
    /// 0.676.
    /// </summary>
    private static readonly Dictionary<string, (Action<ScrollViewTests> Once, float FirstShare, float FirstPosition, Action<ScrollViewTests> Again, float SecondShare, float SecondPosition)> Changes = new()
    {
        ["the content moved"] = (t => t.MoveContent(508f), 0.228f, 0.5f, t => t.MoveContent(254f), 0.228f, 0.75f),
        ["the view grown"] = (t => t.ViewHeight(658f), 0.5f, 1f, t => t.ViewHeight(329f), 0.25f, 1f),
        ["the content's pivot"] = (t => t._scroll.Content!.Pivot = new Vector2(0.5f, 0.5f), 0.228f, 0.352f, t => t._scroll.Content!.Pivot = new Vector2(0.5f, 0.75f), 0.228f, 0.676f),
        ["another content"] = (t => t._scroll.Content = t._otherContents[0], 0.5f, 1f, t => t._scroll.Content = t._otherContents[1], 0.25f, 1f),
        ["another viewport"] = (t => t._scroll.Viewport = t._otherViewports[0], 0.5f, 1f, t => t._scroll.Viewport = t._otherViewports[1], 0.25f, 1f),
    };

    /// <summary>
    /// The theory receives just the key and looks the delegates up itself, so a case shows by its
    /// name in the results.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    // A list at rest is read many times a frame; each change, made twice, is read at once, within the frame. 30 rows
    // of 40 with 4 between make 1316 of content in a view of 300 at its top; the other contents and viewports stand
    // ready before the first read, so that taking one changes nothing else.
    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_list_at_rest_reads_where_it_stands_after_each_change_to_its_rectangles(string change)
    {
        var (once, firstShare, firstPosition, again, secondShare, secondPosition) = Changes[change];
        // The spare contents go under the rectangle that holds the present one: the viewport, or
        // the content's parent where no viewport is set.
        var holder = _scroll.Viewport ?? _scroll.Content!.ParentRect!;
        _otherContents = [TopStrip("content 600", holder.SceneObject, 600f), TopStrip("content 1200", holder.SceneObject, 1200f)];
        _otherViewports = [TopStrip("viewport 658", _scroll.SceneObject, 658f), TopStrip("viewport 329", _scroll.SceneObject, 329f)];
        AssertReads(0.228f, 1f);

        once(this);
        AssertReads(firstShare, firstPosition);

        again(this);
        AssertReads(secondShare, secondPosition);
    }

    // Row i spans 44 i to 44 i + 40 below the content's top, in a view 300 high; a badge sits in the middle of row 7.
    // A row whose edge only touches the view's is out of it. Asked at once after each move, from two starts.
    [Theory]
    [InlineData(0f, "row_0 row_6")]
    [InlineData(4f, "row_0 row_6")]
    [InlineData(40f, "row_6 row_7 badge")]
    [InlineData(60f, "row_6 row_7 badge row_8")]
    public void A_row_is_in_view_while_some_of_it_overlaps_the_view_wherever_the_content_moved(float offset, string expected)
    {
        var content = _scroll.Content!;
        var rows = new[] { 0, 6, 7, 8 }.Select(i => UiHost.Child(content.SceneObject, "row_" + i).GetComponent<RectTransform>()!).ToList();
        var badge = UiFactory.CreateImage("badge", rows[2].SceneObject, Engine.Graphics.Color.White, new Vector2(10f, 10f));
        // Placed right after row_7, because the expected names are joined in the order of this
        // list.
        rows.Insert(3, badge.SceneObject.GetComponent<RectTransform>()!);
        _ui.Step();

        foreach (var start in new[] { 600f, 0f })
        {
            MoveContent(start);
            // Asking once at the starting place means that an answer kept from there would show up
            // as wrong after the move.
            _ = _scroll.InView(rows[0]);
            MoveContent(offset);

            Assert.Equal(expected, string.Join(' ', rows.Where(_scroll.InView).Select(static rect => rect.SceneObject.Name)));
        }
    }

    // The rows of the list found by halving are those each row's own measure finds, wherever the content stands (past
    // either end too), with hidden rows among them, asked again after the list changed under a still view.
    [Theory]
    [InlineData(0f, "row_0 row_1 row_2 row_5 row_6 row_7 row_8")]
    [InlineData(4f, "row_0 row_1 row_2 row_5 row_6 row_7 row_8")]
    [InlineData(40f, "row_1 row_2 row_5 row_6 row_7 row_8 row_9")]
    [InlineData(500f, "row_13 row_14 row_15 row_16 row_17 row_18 row_19 row_20")]
    [InlineData(930f, "row_23 row_24 row_25 row_26 row_27 row_28 row_29")]
    [InlineData(1200f, "row_29")]
    [InlineData(-250f, "row_0 row_1")]
    [InlineData(-300f, "")]
    public void The_rows_of_a_list_in_view_are_found_by_halving_as_each_rows_own_measure_finds_them(float offset, string expected)
    {
        var content = _scroll.Content!;
        var rows = Enumerable.Range(0, 30).Select(i => UiHost.Child(content.SceneObject, "row_" + i).GetComponent<RectTransform>()!).ToList();
        // With rows 3 and 4 hidden, row_5 moves up to 132 to 172 and the content shrinks to 28 *
        // 44 - 4 = 1228. At offset 500 the view covers 500 to 800, from row_13 (484 to 524) to
        // row_20 (792 to 832).
        rows[3].SceneObject.SetActive(false);
        rows[4].SceneObject.SetActive(false);
        _ui.Step();

        // No frame runs between this move and the questions, so an offset past either end is not
        // sprung back before it is measured.
        MoveContent(offset);
        Assert.Equal(Shown(rows, _scroll.InView), Shown(rows, _scroll.InViewInList));
        Assert.Equal(expected, Shown(rows, _scroll.InViewInList));

        // A row shown again pushes the rest down: the next ask sees the list as it is now.
        rows[3].SceneObject.SetActive(true);
        _ui.Step();
        // The frame may have pulled the content back from beyond its ends, so the offset is set
        // again.
        MoveContent(offset);
        Assert.Equal(Shown(rows, _scroll.InView), Shown(rows, _scroll.InViewInList));
    }

    [Fact]
    public void A_row_leaves_the_view_as_soon_as_the_view_shrinks_above_it()
    {
        var row = UiHost.Child(_scroll.Content!.SceneObject, "row_6").GetComponent<RectTransform>()!;
        Assert.True(_scroll.InView(row));

        // Row_6 spans 264 to 304, so a view of 300 still shows most of it, while one of 250 ends
        // above it.
        ViewHeight(_scroll.SceneObject.GetComponent<RectTransform>()!.Size.Y - 50f);

        Assert.False(_scroll.InView(row));
    }

    private void AssertReads(float share, float position)
    {
        // The second read must agree with the first, so a value kept between reads is checked as
        // well as one worked out afresh.
        for (var read = 0; read < 2; read++)
        {
            Assert.Equal(share, _scroll.VerticalVisibleShare, 3);
            Assert.Equal(position, _scroll.VerticalNormalizedPosition, 3);
        }
    }

    /// <summary>
    /// Inactive rows are dropped before the predicate is asked, so the two ways of measuring are
    /// compared on active rows alone.
    /// </summary>
    private static string Shown(IEnumerable<RectTransform> rows, Func<RectTransform, bool> inView) =>
        string.Join(' ', rows.Where(row => row.SceneObject.ActiveSelf && inView(row)).Select(static row => row.SceneObject.Name));

    /// <summary>
    /// A larger y lifts the content and brings later rows into view; no frame is run, so callers
    /// read the new place at once.
    /// </summary>
    private void MoveContent(float y) => _scroll.Content!.AnchoredPosition = new Vector2(_scroll.Content.AnchoredPosition.X, y);

    private void ViewHeight(float height)
    {
        var scroll = _scroll.SceneObject.GetComponent<RectTransform>()!;
        scroll.SizeDelta = new Vector2(scroll.SizeDelta.X, height);
    }

    // A strip along the top of its parent, as high as given.
    private static RectTransform TopStrip(string name, SceneObject parent, float height)
    {
        var strip = UiFactory.CreateStretched(name, parent);
        strip.AnchorMin = new Vector2(0f, 1f);
        strip.AnchorMax = new Vector2(1f, 1f);
        strip.Pivot = new Vector2(0.5f, 1f);
        // Both vertical anchors lie on the parent's top edge, so y is the whole height, and an x
        // of zero keeps the parent's width.
        strip.SizeDelta = new Vector2(0f, height);
        return strip;
    }

    public void Dispose()
    {
        _ui.Dispose();
    }
}
