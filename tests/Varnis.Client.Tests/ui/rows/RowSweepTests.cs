/*
 * Gives five rows to RowSweep.Sweep with a set of wanted values, then checks both the map it
 * returns from value to row and which rows it asked to be destroyed.
 */
namespace Varnis.Client.Tests.UI;

/// <summary>The sweep of rows no longer wanted, over the second list of <see cref="VisibleRowsWindow"/>.</summary>
public sealed class RowSweepTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly VisibleRowsWindow _window;

    public RowSweepTests()
    {
        VisibleRowsWindow.Register();
        _window = _ui.Registry.Open<VisibleRowsWindow>()!;
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Rows_of_values_not_wanted_or_of_none_go_and_the_first_row_of_each_wanted_value_comes_back_by_it()
    {
        var values = Enumerable.Range(0, 3).Select(static i => new Numbered(i)).ToList();
        // The rows hold 0, 1, 0, nothing and 2, which covers a wanted value, an unwanted one, a
        // duplicate and an unbound row.
        var rows = new[] { values[0], values[1], values[0], null, values[2] }.Select(value =>
        {
            var row = _window.List.Add<NumberedRow>(VisibleRowsWindow.SecondList)!;
            if (value is not null)
            {
                row.Bind(value);
            }

            return row;
        }).ToList();

        // With 0 and 2 wanted, row 0 is kept for 0 and row 4 for 2; row 2 goes because row 0 came
        // first.
        var kept = RowSweep.Sweep(rows, new HashSet<Numbered> { values[0], values[2] }, static row => row.Value);

        Assert.Equal(2, kept.Count);
        Assert.Same(rows[0], kept[values[0]]);
        Assert.Same(rows[4], kept[values[2]]);
        // No step follows the sweep, so this checks that destruction was requested, not that it
        // has happened.
        Assert.Equal([false, true, false, true, false], rows.Select(static row => row.SceneObject.IsDestroyRequested));
    }
}
