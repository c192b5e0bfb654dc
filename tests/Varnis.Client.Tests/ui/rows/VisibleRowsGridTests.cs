using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.Tests.UI;

/// <summary>
/// A list of cells in lines of three: cells only for the lines in view (and one beyond each edge), each at its
/// column and line, handed on to the cells that come into view as the list moves.
/// </summary>
public sealed class VisibleRowsGridTests : IDisposable
{
    // Lines of 110 units in a view of 300: lines 0 to 2 show, line 3 is the margin below.
    private const int Columns = 3;
    private static readonly Vector2 Cell = new(100f, 100f);
    private static readonly Vector2 Spacing = new(10f, 10f);

    private readonly UiHost _ui = new();

    public VisibleRowsGridTests()
    {
        TemplateRegistry.Register(GridWindow.Path, static b => b.Stretch()
            .ScrollView(GridWindow.ScrollName, content: c => c.Column(GridWindow.ListName, l => l.FitContent()), build: s => s.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(340f, 300f)));
        TemplateRegistry.Register(RowLists.SubFolder + "grid_cell", static b => b.With<GridCell>().Size(Cell));
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(30, 12)] // ten lines: four of them have cells
    [InlineData(10, 10)] // four lines, the last of one cell: every value has its cell
    [InlineData(2, 2)]
    public void AtTheTop_TheLinesInViewAndTheMarginHaveCells_EachAtItsColumnAndLine(int values, int cells)
    {
        var (window, rows) = Open(values);

        Assert.Equal(Enumerable.Range(0, cells), rows.Rows.Select(static row => row.Value!.Index));
        Assert.All(rows.Rows, static row => Assert.Equal(Slot(row.Value!.Index), Position(row)));
        Assert.Equal(Enumerable.Range(0, cells), window.List.GetAllEntries<GridCell>(GridWindow.ListName).Where(static r => r.SceneObject.ActiveSelf).Select(static r => r.Value!.Index).Order());
    }

    [Fact]
    public void TheListIsAsTallAsItsLines()
    {
        var (window, _) = Open(31);

        // Eleven lines, the last of one cell: ten spaces between them.
        Assert.Equal((11 * Cell.Y) + (10 * Spacing.Y), window.Find<RectTransform>(GridWindow.ListName)!.Size.Y);
    }

    [Fact]
    public void AScrollToALaterLine_HandsTheCellsOnToTheValuesThatCameIntoView_AndMakesNoMore()
    {
        var (window, rows) = Open(30);
        var made = window.List.GetAllEntries<GridCell>(GridWindow.ListName).ToHashSet();

        var row = rows.ScrollTo(rows.Values[25]);
        _ui.Step();

        Assert.NotNull(row);
        Assert.Equal(25, row.Value!.Index);
        Assert.Equal(Slot(25), Position(row));
        Assert.Contains(25, rows.Rows.Select(static r => r.Value!.Index));
        Assert.All(rows.Rows, static r => Assert.Equal(Slot(r.Value!.Index), Position(r)));
        Assert.Equal(0, rows.Rows[0].Value!.Index % Columns);
        Assert.Subset(made, window.List.GetAllEntries<GridCell>(GridWindow.ListName).ToHashSet());
    }

    private (GridWindow Window, VisibleRows<GridValue, GridCell> Rows) Open(int count)
    {
        var window = _ui.Registry.Open<GridWindow>()!;
        _ui.Step();
        var rows = new VisibleRows<GridValue, GridCell>(window, GridWindow.ListName, GridWindow.ScrollName, Cell, Spacing, Columns, static _ => { }, static (row, value) => row.Value = value);
        rows.Show([.. Enumerable.Range(0, count).Select(static i => new GridValue(i))]);
        _ui.Step();
        rows.Refresh();
        return (window, rows);
    }

    private static Vector2 Slot(int index) => new(index % Columns * (Cell.X + Spacing.X), -(index / Columns) * (Cell.Y + Spacing.Y));

    private static Vector2 Position(GridCell row) => row.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition;

    /// <summary>A value of the grid, its place in the list.</summary>
    public sealed record GridValue(int Index);

    /// <summary>A cell that remembers its value.</summary>
    public sealed class GridCell : SubUiBehaviour
    {
        public GridValue? Value { get; set; }
    }

    /// <summary>A window with a list in a scroll view of 340 by 300 units.</summary>
    [UiLayer(UiLayers.Popup)]
    public sealed class GridWindow : WholeGameUiBehaviour
    {
        public const string Path = UiSystem.RootPath + "/popup/grid_window";
        public const string ScrollName = "sys_grid_scroll";
        public const string ListName = "sys_grid";

        protected override void OnInitialize()
        {
        }
    }
}
