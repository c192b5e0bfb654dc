/*
 * Adds four rows to a MadeRows, ends two of them without telling it, and checks that Listed leaves
 * those out.
 */
namespace Varnis.Client.Tests.UI;

/// <summary>The rows a window keeps as it makes them, over the second list of <see cref="VisibleRowsWindow"/>.</summary>
public sealed class MadeRowsTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly VisibleRowsWindow _window;

    public MadeRowsTests()
    {
        VisibleRowsWindow.Register();
        _window = _ui.Registry.Open<VisibleRowsWindow>()!;
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Rows_destroyed_or_pooled_since_drop_out_and_the_others_keep_the_order_they_were_added_in()
    {
        var rows = new MadeRows<NumberedRow>();
        var made = Enumerable.Range(0, 4).Select(_ => rows.Add(_window.List.Add<NumberedRow>(VisibleRowsWindow.SecondList))!).ToList();
        // Adding null hands null back and lists nothing, so the result of a failed List.Add can be
        // passed straight in.
        Assert.Null(rows.Add(null));
        Assert.Equal(made, rows.Listed);

        // Two ways for a row to end: shut down by itself, or removed through the window's list.
        made[1].Shutdown();
        _window.List.Remove(made[3].SceneObject);

        Assert.Equal([made[0], made[2]], rows.Listed);
        // A second read gives the same rows, so dropping the ended ones disturbs nothing.
        Assert.Equal([made[0], made[2]], rows.Listed);
    }
}
