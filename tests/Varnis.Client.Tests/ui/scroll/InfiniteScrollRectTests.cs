/*
 * Drives an InfiniteScrollRect frame by frame and checks how a dozen row objects stand in for a
 * far longer list. The constructor builds a view, its content and a vertical layout; a test then
 * puts rows of height 50 under the content, sets the list's options and steps the host, because
 * the list does its work during a step. A positive Y velocity scrolls toward higher indices and a
 * negative one back. Results are read from the order of the content's children, from IndexOf, and
 * from what the rows were told through IContent.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Scroll;

public sealed class InfiniteScrollRectTests : IDisposable
{
    private const float RowHeight = 50f;
    private const float ViewHeight = 300f;

    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the
    /// canvas and rects are created.
    /// </summary>
    private readonly ClientHost _client = new();
    private readonly RectTransform _view;
    private readonly InfiniteScrollRect _list;
    private readonly RectTransform _content;

    public InfiniteScrollRectTests()
    {
        // A view of 200 by 300 at the middle of an 800 by 600 screen.
        var canvas = UiFactory.CreateCanvas();
        _view = UiFactory.CreateRect("view", canvas.SceneObject, new Vector2(200f, ViewHeight));
        _list = _view.SceneObject.AddComponent<InfiniteScrollRect>();
        _content = UiFactory.CreateRect("content", _view.SceneObject, new Vector2(200f, 600f));
        // Anchored and pivoted at the top, the content has an AnchoredPosition.Y equal to how far
        // it is scrolled: at 260 its top stands 260 above the view's top.
        _content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        _content.Pivot = new Vector2(0.5f, 1f);
        _content.AnchoredPosition = Vector2.Zero;
        var layout = _content.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Rows keep their own height of 50 and get no share of spare space; the sums with
        // RowHeight below depend on that.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        _list.Content = _content;
        _list.Viewport = _view;
    }

    public void Dispose() => _client.Dispose();

    private float ViewTop => _view.GetScreenRect().YMax;

    [Fact]
    public void Twelve_rows_show_three_thousand_entries_in_order_and_stop_at_the_last_one()
    {
        // Twelve rows of 50 fill 600, twice the height of the view.
        var rows = AddRows(12);
        _list.OnVerifyIndex = i => i is >= 0 and < 3000;
        _client.Host.Step();

        var lastScreenPosition = VirtualTop();
        // At about 50 units a frame, 3000 entries of 50 take close to 3000 frames; the cap of 4000
        // turns a stuck list into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 4000 && rows.Max(r => r.Shown) < 2999; frame++)
        {
            // Set again before each step, so the pace holds whatever the list does to its velocity
            // meanwhile.
            _list.Velocity = new Vector2(0f, 3000f);
            _client.Host.Step();
            var position = VirtualTop();

            // Where entry 0 would be if every entry had a row: it moves with the content, never jumps at a reuse.
            Assert.InRange(position - lastScreenPosition, 0f, 51f);
            lastScreenPosition = position;
        }

        // Then the glide ends against the elastic edge.
        _client.Host.StepFrames(240);

        Assert.Equal(12, _content.SceneObject.Children.Count);
        Assert.All(rows, r => Assert.Same(_content.SceneObject, r.SceneObject.Parent));
        // The last twelve of 3000 entries are 2988 to 2999; the rows' own record and the list's
        // IndexOf must agree on them.
        Assert.Equal(Enumerable.Range(2988, 12), _content.SceneObject.Children.Select(c => c.GetComponent<Row>()!.Shown));
        Assert.Equal(Enumerable.Range(2988, 12), _content.SceneObject.Children.Select(_list.IndexOf));
        // Going from entries 0-11 to 2988-2999 takes 2988 reuses, and the first fill adds its own
        // deliveries on top.
        Assert.True(rows.Sum(r => r.Deliveries) > 2988, "each reuse tells its row the new index");

        // The list stops with the last entry in view.
        var last = _content.SceneObject.Children[^1].GetComponent<RectTransform>()!.GetScreenRect();
        Assert.InRange(last.YMin, _view.GetScreenRect().YMin - 1f, _view.GetScreenRect().YMax);

        // A reuse leaves this sum unchanged. With entry 3 first at height T it gives T + 150; once
        // entry 4 is first, 50 lower, it gives T - 50 + 200, the same.
        float VirtualTop()
        {
            var first = _content.SceneObject.Children[0];
            return first.GetComponent<RectTransform>()!.GetScreenRect().YMax + (_list.IndexOf(first) * RowHeight);
        }
    }

    [Fact]
    public void A_verifier_that_rejects_every_further_index_moves_no_row()
    {
        var rows = AddRows(12);
        // The twelve rows already hold every accepted index, so there is no further entry for a
        // row to take.
        _list.OnVerifyIndex = i => i is >= 0 and < 12;
        _client.Host.Step();

        for (var frame = 0; frame < 60; frame++)
        {
            _list.Velocity = new Vector2(0f, 3000f);
            _client.Host.Step();
        }

        Assert.Equal(Enumerable.Range(0, 12), _content.SceneObject.Children.Select(_list.IndexOf));
        // Compares the objects themselves: a row moved to the end would change the child order
        // even if the indices still looked right.
        Assert.Equal(rows.Select(r => r.SceneObject), _content.SceneObject.Children);
    }

    [Theory]
    [InlineData(false, new[] { 12, 13, 14 }, new[] { true, true, true })]
    [InlineData(true, new[] { 12, 13, 14 }, new[] { true, true, false })]
    public void Rows_past_the_top_all_move_in_index_order_and_those_without_data_hide_when_asked(bool autoInactive, int[] moved, bool[] shown)
    {
        var rows = AddRows(12);
        _list.AutoInactive = autoInactive;
        // Entries 12 and 13 have data and 14 has none, yet row 2 still moves to 14; only
        // AutoInactive decides whether it then hides.
        _list.OnVerifyIndex = i => i is >= 0 and < 14;
        _client.Host.Step();
        _client.Host.Step();
        // Row 3 starts 150 below the content's top, so a scroll of 260 puts its top 110 above the
        // view. Its bottom is then 60 past the edge, within the buffer, while the bottoms of rows
        // 0 to 2 are 210, 160 and 110 past it.
        var row3Top = ViewTop + 110f;

        // A jump of 260 takes rows 0, 1 and 2 more than the buffer of 100 past the top in one step.
        _list.Velocity = new Vector2(0f, 60f);
        _content.AnchoredPosition = new Vector2(0f, 260f);
        _client.Host.Step();
        _client.Host.Step();

        Assert.Equal(moved, rows.Take(3).Select(r => _list.IndexOf(r.SceneObject)));
        Assert.Equal(rows.Skip(3).Concat(rows.Take(3)).Select(r => r.SceneObject), _content.SceneObject.Children);
        Assert.Equal(shown, rows.Take(3).Select(r => r.SceneObject.ActiveSelf));
        // With AutoInactive off, the row at 14 is told its index although the verifier rejects it;
        // hidden rows are left out of the comparison.
        Assert.Equal(moved.Where((_, i) => shown[i]), rows.Take(3).Where(r => r.SceneObject.ActiveSelf).Select(r => r.Shown));

        // Row 3 is where it was on screen, give or take the two frames' glide of a unit each.
        Assert.InRange(rows[3].SceneObject.GetComponent<RectTransform>()!.GetScreenRect().YMax - row3Top, 0f, 2.5f);
    }

    [Fact]
    public void Scrolling_back_gives_the_rows_at_the_bottom_the_earlier_indices()
    {
        AddRows(12);
        _client.Host.Step();
        // About 40 units a frame for 60 frames is 2400 units, or 48 entries, well over the 20
        // asked for below.
        for (var frame = 0; frame < 60; frame++)
        {
            _list.Velocity = new Vector2(0f, 2400f);
            _client.Host.Step();
        }

        Assert.True(_list.IndexOf(_content.SceneObject.Children[0]) > 20);
        // 200 frames back cover about 160 entries, far more than the 48 gone forward, so the list
        // must pass index 0.
        for (var frame = 0; frame < 200; frame++)
        {
            _list.Velocity = new Vector2(0f, -2400f);
            _client.Host.Step();
        }

        // Without a verifier every index exists, below 0 too: the list goes on past the start.
        Assert.Equal(11, _list.IndexOf(_content.SceneObject.Children[^1]) - _list.IndexOf(_content.SceneObject.Children[0]));
        Assert.True(_list.IndexOf(_content.SceneObject.Children[0]) < 0);
    }

    [Fact]
    public void A_snapshot_list_over_the_sample_texts_reaches_249_and_comes_back_to_000()
    {
        var labels = new List<TextLabel>();
        for (var i = 0; i < 12; i++)
        {
            var row = UiFactory.CreateRect("row" + i, _content.SceneObject, new Vector2(200f, RowHeight));
            var label = UiFactory.CreateLabel("text", row.SceneObject, string.Empty, new Vector2(200f, RowHeight));
            row.SceneObject.AddComponent<SampleContent>().Label = label;
            labels.Add(label);
        }

        _list.LoopMode = false;
        _list.SnapshotMode = true;
        _list.AutoInactive = true;
        _list.OnVerifyIndex = i => i >= 0 && i < SampleData.Count;
        _client.Host.Step();
        Assert.Equal(["000", "001"], labels.Take(2).Select(l => l.Text));

        // 600 frames of about 40 units cover 480 entries, enough to run into the end of the
        // samples.
        for (var frame = 0; frame < 600; frame++)
        {
            _list.Velocity = new Vector2(0f, 2400f);
            _client.Host.Step();
        }

        Assert.Contains("249", labels.Select(l => l.Text));
        // Rows without a sample have to be hidden, not shown blank.
        Assert.DoesNotContain(string.Empty, labels.Where(l => l.SceneObject.ActiveInHierarchy).Select(l => l.Text));
        // The two bounds differ by 12, the number of rows, and not by 11 as the first and last
        // index do.
        Assert.Equal(_list.IndexMin + 12, _list.IndexMax);

        for (var frame = 0; frame < 600; frame++)
        {
            _list.Velocity = new Vector2(0f, -2400f);
            _client.Host.Step();
        }

        // The first created row shows the first sample again, so after the return trip the rows
        // are back in their starting places.
        Assert.Equal("000", labels[0].Text);
        Assert.Equal(0, _list.IndexMin);
    }

    [Fact]
    public void A_list_with_no_rows_moves_nothing()
    {
        _client.Host.Step();
        for (var frame = 0; frame < 10; frame++)
        {
            _list.Velocity = new Vector2(0f, 3000f);
            _client.Host.Step();
        }

        Assert.Empty(_content.SceneObject.Children);
        // An object that is not one of the list's rows, here the content itself, has index -1.
        Assert.Equal(-1, _list.IndexOf(_content.SceneObject));
    }

    /// <summary>
    /// Returns the rows in creation order. That order stays fixed while the list reorders the
    /// children, so tests can follow one row through its reuses.
    /// </summary>
    private List<Row> AddRows(int count)
    {
        var rows = new List<Row>();
        for (var i = 0; i < count; i++)
        {
            var rect = UiFactory.CreateRect("row" + i, _content.SceneObject, new Vector2(200f, RowHeight));
            rows.Add(rect.SceneObject.AddComponent<Row>());
        }

        return rows;
    }

    private sealed class Row : Behaviour, IContent
    {
        /// <summary>
        /// Stays -1 until the list delivers an index, which sets an untouched row apart from one
        /// showing entry 0.
        /// </summary>
        public int Shown { get; private set; } = -1;

        public int Deliveries { get; private set; }

        public bool Update(int index)
        {
            Shown = index;
            Deliveries++;
            return true;
        }
    }
}
