using Engine.UI.Layout;

namespace Varnis.Client.Tests.UI;

/// <summary>
/// Whether a row lies in its scroll view's viewport, over the second list of <see cref="VisibleRowsWindow"/>: 200 of
/// view, a heading of 100, an empty first list, then rows of 40 with 10 between them.
/// </summary>
public sealed class RowInViewTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly VisibleRowsWindow _window;

    public RowInViewTests()
    {
        VisibleRowsWindow.Register();
        _window = _ui.Registry.Open<VisibleRowsWindow>()!;
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    // Where the view's top stands in the content, and which of eight rows (slots at 100, 150, ... 450) it shows: a row
    // whose edge only touches the view's is out of it.
    [Theory]
    [InlineData(0f, new[] { true, true, false, false, false, false, false, false })]
    [InlineData(240f, new[] { false, false, false, true, true, true, true, false })]
    [InlineData(260f, new[] { false, false, false, true, true, true, true, true })]
    public void A_row_counts_as_in_view_while_some_of_it_overlaps_the_viewport(float offset, bool[] inView)
    {
        var rows = Enumerable.Range(0, inView.Length).Select(_ =>
        {
            var row = _window.List.Add<NumberedRow>(VisibleRowsWindow.SecondList)!;
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = VisibleRowsWindow.RowHeight;
            return row;
        }).ToList();
        var watches = rows.Select(static row => new RowInView(row)).ToList();
        _ui.Step(2);

        _window.ScrollToOffset(offset);
        _ui.Step(2);

        Assert.Equal(inView, watches.Select(static watch => watch.Now));
    }
}
