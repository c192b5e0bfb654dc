using Engine.UI.Layout;

namespace Varnis.Client.Tests.UI;

/// <summary>
/// The rows of a long list made only for the values in view, over <see cref="VisibleRowsWindow"/>: 200 of view, a
/// heading of 100, then rows of 40 with 10 between them, so a row's slot starts every 50.
/// </summary>
public sealed class VisibleRowsTests : IDisposable
{
    private const float Pitch = VisibleRowsWindow.RowHeight + VisibleRowsWindow.Spacing;

    // The rows a view of 200 needs at most: four slots and a part, and one beyond each edge.
    private const int MostRows = 7;

    private readonly UiHost _ui = new();
    private readonly VisibleRowsWindow _window;

    public VisibleRowsTests()
    {
        VisibleRowsWindow.Register();
        _window = _ui.Registry.Open<VisibleRowsWindow>()!;
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    private static List<Numbered> Values(int count) => [.. Enumerable.Range(0, count).Select(static i => new Numbered(i))];

    private void Show(VisibleRows<Numbered, NumberedRow> rows, IReadOnlyList<Numbered> values)
    {
        rows.Show(values);
        _ui.Step(2);
    }

    private void ScrollTo(float offset)
    {
        _window.ScrollToOffset(offset);
        _ui.Step(2);
    }

    /// <summary>The numbers the rows in use show, in order, each row checked against the value of the slot it stands at.</summary>
    private static int[] InView(VisibleRows<Numbered, NumberedRow> rows) => [.. rows.Rows.Select(row =>
    {
        Assert.True(row.SceneObject.ActiveSelf);
        Assert.Same(rows.Values[row.Slot], row.Value);
        return row.Value!.Number;
    })];

    private static void AssertRun(int[] numbers, int covering)
    {
        Assert.InRange(numbers.Length, 1, MostRows);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
        Assert.InRange(covering, numbers[0], numbers[^1]);
    }

    private LayoutElement Extent(string list) =>
        _window.Find(list)!.Children.Single(static child => child.Name == VisibleRows<Numbered, NumberedRow>.ExtentName).GetComponent<LayoutElement>()!;

    [Fact]
    public void ALongList_HasRowsOnlyForTheValuesInView_EachAtItsSlot_AndTheHeightOfAllItsRows()
    {
        Show(_window.First, Values(1000));

        var shown = InView(_window.First);
        AssertRun(shown, covering: 1);
        Assert.Equal(0, shown[0]);
        Assert.Equal(shown.Length, _window.Made);
        Assert.Equal((1000 * Pitch) - VisibleRowsWindow.Spacing, Extent(VisibleRowsWindow.FirstList).PreferredHeight);
    }

    [Fact]
    public void AScroll_HandsTheRowsThatLeftTheViewToTheValuesThatCameIn_AndMakesNone_ThereAndBack()
    {
        Show(_window.First, Values(1000));
        Assert.Equal(0, InView(_window.First)[0]);

        // A view that cuts a row shows one row more than a view at a row's edge.
        ScrollTo(VisibleRowsWindow.HeadingHeight + (700 * Pitch) + 10f);
        AssertRun(InView(_window.First), covering: 702);
        var made = _window.Made;

        ScrollTo(VisibleRowsWindow.HeadingHeight + (500 * Pitch));
        AssertRun(InView(_window.First), covering: 502);
        Assert.Contains(500, InView(_window.First));

        ScrollTo(0f);
        Assert.Equal(0, InView(_window.First)[0]);
        ScrollTo(VisibleRowsWindow.HeadingHeight + (700 * Pitch) + 10f);
        AssertRun(InView(_window.First), covering: 702);
        Assert.Equal(made, _window.Made);
    }

    [Fact]
    public void AChangeOfTheValues_GivesNewValuesOnlyToTheSlotsWhoseValueChanged_AndRebindGivesEveryRowItsValueAgain()
    {
        var values = Values(20);
        Show(_window.First, values);
        var rows = _window.First.Rows.ToList();
        var binds = rows.Select(static row => row.Binds).ToList();

        values.RemoveAt(1);
        Show(_window.First, values);

        Assert.Equal(binds[0], rows[0].Binds);
        Assert.All(rows.Skip(1), row => Assert.Equal(binds[rows.IndexOf(row)] + 1, row.Binds));
        Assert.Equal([0, 2, 3], InView(_window.First).Take(3));

        binds = [.. rows.Select(static row => row.Binds)];
        Show(_window.First, values);
        Assert.Equal(binds, rows.Select(static row => row.Binds));

        _window.First.Rebind();
        Assert.Equal(binds.Select(static b => b + 1), rows.Select(static row => row.Binds));
    }

    [Fact]
    public void RowOf_GivesTheRowOfAValueInViewOnly_AndScrollToBringsALaterValueIntoView()
    {
        var values = Values(100);
        Show(_window.First, values);

        Assert.Same(values[0], _window.First.RowOf(values[0])!.Value);
        Assert.Null(_window.First.RowOf(values[90]));

        var row = _window.First.ScrollTo(values[90]);
        _ui.Step(2);

        Assert.Same(values[90], row!.Value);
        Assert.Null(_window.First.RowOf(values[0]));
        AssertRun(InView(_window.First), covering: 90);
        Assert.Null(_window.First.ScrollTo(new Numbered(-1)));
    }

    [Fact]
    public void ScrollTo_AValueInView_LeavesTheViewWhereItIs()
    {
        var values = Values(100);
        Show(_window.First, values);
        var content = _window.Find<Engine.UI.Controls.ScrollView>(VisibleRowsWindow.Scroll)!.Content!;
        var before = content.AnchoredPosition;

        Assert.Same(values[1], _window.First.ScrollTo(values[1])!.Value);
        Assert.Equal(before, content.AnchoredPosition);
    }

    [Fact]
    public void TwoListsInOneScrollView_EachHasRowsOnlyForItsOwnValuesInView()
    {
        Show(_window.First, Values(3));
        Show(_window.Second, Values(100));

        // The second list starts below the view: a row beyond the view's edge at most.
        Assert.Equal([0, 1, 2], InView(_window.First));
        Assert.InRange(_window.Second.Rows.Count, 0, 1);
        var firstRow = _window.First.Rows[0];
        Assert.Equal((true, false), (_window.First.Holds(firstRow), _window.Second.Holds(firstRow)));

        // The second list starts below the heading and the first list's three rows (140 with their spaces, and the
        // space before the second list is none: the content column has no spacing).
        ScrollTo(VisibleRowsWindow.HeadingHeight + (3 * Pitch) - VisibleRowsWindow.Spacing + (50 * Pitch));

        Assert.Empty(_window.First.Rows);
        AssertRun(InView(_window.Second), covering: 51);

        // Put away out of view, the row is still the first list's.
        Assert.Equal((true, false), (_window.First.Holds(firstRow), _window.Second.Holds(firstRow)));
    }

    [Fact]
    public void AnEmptyList_HidesItsExtent_AndItsRowsWaitForTheNextValues_WhileClearEndsThem()
    {
        Show(_window.First, Values(10));
        var made = _window.Made;

        Show(_window.First, []);
        Assert.Empty(_window.First.Rows);
        Assert.False(Extent(VisibleRowsWindow.FirstList).SceneObject.ActiveSelf);

        Show(_window.First, Values(10));
        Assert.Equal(made, _window.Made);
        Assert.True(Extent(VisibleRowsWindow.FirstList).SceneObject.ActiveSelf);

        _window.First.Clear();
        Assert.Empty(_window.First.Values);
        Show(_window.First, Values(10));
        Assert.Equal(2 * made, _window.Made);
    }

    [Fact]
    public void AHiddenList_HasNoRows_AndShownAgainItHasThoseInView()
    {
        _window.Find(VisibleRowsWindow.FirstList)!.SetActive(false);
        Show(_window.First, Values(100));
        Assert.Empty(_window.First.Rows);
        Assert.Equal(0, _window.Made);

        _window.Find(VisibleRowsWindow.FirstList)!.SetActive(true);
        _ui.Step(2);
        Assert.Equal(0, InView(_window.First)[0]);
    }

    [Fact]
    public void ShowingWithRebind_GivesEveryRowInViewItsValueAgain_AndWithoutItNone()
    {
        var values = Values(20);
        Show(_window.First, values);
        var binds = _window.First.Rows.Select(static row => row.Binds).ToList();

        _window.First.Show(values);
        Assert.Equal(binds, _window.First.Rows.Select(static row => row.Binds));
        _window.First.Show(values, rebind: true);
        Assert.Equal(binds.Select(static b => b + 1), _window.First.Rows.Select(static row => row.Binds));
    }

    // A row under the player's finger as the list redraws (a re-sort, a value arriving) stays where it stands, so that
    // the press and the release meet one row; twice, as each change of the list redraws it.
    [Fact]
    public void ShowingWithRebind_KeepsEachRowInViewAtItsSlot()
    {
        var values = Values(20);
        Show(_window.First, values);
        var rows = _window.First.Rows.ToList();

        _window.First.Show(values, rebind: true);
        Assert.Equal(rows, _window.First.Rows);
        _window.First.Show([values[1], values[0], .. values.Skip(2)], rebind: true);

        Assert.Equal(rows, _window.First.Rows);
        Assert.Equal([1, 0, 2], InView(_window.First).Take(3));
    }

    // A list whose container holds a title of 60 above the rows: the rows stand below it, and the view's place in
    // the list counts it.
    [Fact]
    public void ALead_PutsTheRowsBelowWhatTheListHoldsAboveThem()
    {
        const float Lead = 60f;
        var made = new List<NumberedRow>();
        var rows = new VisibleRows<Numbered, NumberedRow>(_window, VisibleRowsWindow.SecondList, VisibleRowsWindow.Scroll, VisibleRowsWindow.RowHeight, VisibleRowsWindow.Spacing, made.Add, static (row, value) => row.Bind(value), lead: Lead);
        rows.Show(Values(100));
        _ui.Step(2);
        var secondTop = VisibleRowsWindow.HeadingHeight;

        ScrollTo(secondTop + Lead + (40 * Pitch));
        rows.Refresh();

        Assert.Contains(rows.Rows, static row => row.Value!.Number == 40);
        Assert.All(rows.Rows, static row => Assert.Equal(-(Lead + (row.Value!.Number * Pitch)), row.SceneObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y));
        Assert.InRange(rows.Rows.Count, 1, MostRows);
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(1f, -1f, false)]
    [InlineData(1f, 0f, true)]
    public void ARowHeightAboveZero_AndASpacingOfZeroOrMore_AreTaken(float rowHeight, float spacing, bool taken)
    {
        var made = Record.Exception(() => new VisibleRows<Numbered, NumberedRow>(_window, VisibleRowsWindow.FirstList, VisibleRowsWindow.Scroll, rowHeight, spacing, static _ => { }, static (_, _) => { }));

        Assert.Equal(taken, made is null);
        Assert.True(made is null or ArgumentOutOfRangeException);
    }
}
