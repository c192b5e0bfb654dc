/*
 * Compares the cost of one scrolled frame in a list that reuses 16 rows with the cost in a plain
 * view that holds a row for every entry. Each benchmark has its own setup, which makes a host,
 * lets Build lay out the same kind of tree and leaves the view in _view. The benchmark then
 * chooses a direction from where the list stands, and Frame pushes the view and steps the host
 * once.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Varnis.Client.UI;

namespace Varnis.Bench.Windows;

/// <summary>
/// One frame of scrolling at a steady speed: the endless list over 10,000 entries with 16 rows that it reuses,
/// beside the plain scroll view holding the same 10,000 rows, which is what the endless list saves. Both turn back at their ends.
/// </summary>
[MemoryDiagnoser]
public class EndlessListBenchmarks
{
    private const float RowHeight = 50f;
    private const int Entries = 10_000;
    private const float Speed = 3000f;

    private HeadlessHost _host = null!;
    private ScrollView _view = null!;
    private InfiniteScrollRect? _endless;
    private float _direction = 1f;

    [GlobalSetup(Target = nameof(EndlessListOverTenThousandEntries))]
    public void SetupEndless()
    {
        _host = new HeadlessHost();
        _endless = Build<InfiniteScrollRect>(16);
        // Indexes 0 to 9,999 are accepted and all others refused, which gives the list its two
        // ends.
        _endless.OnVerifyIndex = static i => i is >= 0 and < Entries;
        _view = _endless;
        _host.Step();
    }

    [GlobalSetup(Target = nameof(PlainScrollViewWithTenThousandRows))]
    public void SetupPlain()
    {
        _host = new HeadlessHost();
        _view = Build<ScrollView>(Entries);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void EndlessListOverTenThousandEntries()
    {
        var first = _endless!.IndexOf(_view.Content!.SceneObject.Children[0]);
        // The upper turn comes at entry 9,960, when 16 rows reach only to 9,975, so there are
        // still entries ahead. Between the ends the direction of the previous call is kept.
        _direction = first >= Entries - 40 ? -1f : first <= 0 ? 1f : _direction;
        Frame();
    }

    [Benchmark(Baseline = true)]
    public void PlainScrollViewWithTenThousandRows()
    {
        var position = _view.VerticalNormalizedPosition;
        _direction = position <= 0.02f ? 1f : position >= 0.98f ? -1f : _direction;
        Frame();
    }

    private void Frame()
    {
        // Set again before each step, so that a change the last step made to the velocity does not
        // carry over and the speed stays the same.
        _view.Velocity = new Vector2(0f, Speed * _direction);
        _host.Step();
    }

    private static T Build<T>(int rows)
        where T : ScrollView
    {
        var canvas = UiFactory.CreateCanvas();
        var viewRect = UiFactory.CreateRect("view", canvas.SceneObject, new Vector2(400f, 500f));
        viewRect.SceneObject.AddComponent<RectMask>();
        var view = viewRect.SceneObject.AddComponent<T>();
        var content = UiFactory.CreateRect("content", viewRect.SceneObject, new Vector2(400f, rows * RowHeight));
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Rows keep the height they are made with, so 16 rows of 50 take up the 800 units given to
        // the content.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        for (var i = 0; i < rows; i++)
        {
            var row = UiFactory.CreateRect("row" + i, content.SceneObject, new Vector2(400f, RowHeight));
            var label = UiFactory.CreateLabel("text", row.SceneObject, i.ToString(CultureInfo.InvariantCulture), new Vector2(400f, RowHeight));
            row.SceneObject.AddComponent<NumberRow>().Label = label;
        }

        view.Content = content;
        view.Viewport = viewRect;
        view.Horizontal = false;
        return view;
    }

    /// <summary>
    /// Rows of both views carry this component, so the trees differ only in their row count. Label
    /// must be set before Update is called.
    /// </summary>
    private sealed class NumberRow : Behaviour, IContent
    {
        public TextLabel? Label { get; set; }

        public bool Update(int index)
        {
            Label!.Text = index.ToString(CultureInfo.InvariantCulture);
            return true;
        }
    }
}
