namespace Varnis.Client.UI;

/// <summary>
/// A window's list of values of which one is chosen, in a vertical scroll view: the values it lists, in order; those a
/// filter lets through shown, with rows only for the shown values in view; and the chosen value, which stays chosen
/// while its row is out of view and has its row on whenever it is in view. A row switched on by the player chooses its
/// value; the window hears every choice, the player's and its own, once.
/// </summary>
public sealed class ChosenRows<TValue, TRow>
    where TValue : class
    where TRow : ToggleRow
{
    private readonly VisibleRows<TValue, TRow> _rows;
    private readonly Action<TRow, TValue> _fill;
    private readonly Action<TValue> _chosen;
    private readonly List<TValue> _shown = [];
    private readonly HashSet<TValue> _shownSet = [];

    /// <param name="window">The window whose row list makes the rows.</param>
    /// <param name="listName">The object that holds the rows; its toggle group, if it has one, is the rows' group.</param>
    /// <param name="scrollViewName">The scroll view the list moves in.</param>
    /// <param name="rowHeight">The height of a row.</param>
    /// <param name="spacing">The space between two rows.</param>
    /// <param name="fill">Gives a row its value, before it is opened.</param>
    /// <param name="chosen">Runs for every choice of a value.</param>
    public ChosenRows(UiBehaviour window, string listName, string scrollViewName, float rowHeight, float spacing, Action<TRow, TValue> fill, Action<TValue> chosen)
    {
        ArgumentNullException.ThrowIfNull(window);
        _fill = fill ?? throw new ArgumentNullException(nameof(fill));
        _chosen = chosen ?? throw new ArgumentNullException(nameof(chosen));
        _rows = new VisibleRows<TValue, TRow>(window, listName, scrollViewName, rowHeight, spacing, row =>
        {
            row.ToggleGroup = window.Find<Engine.UI.Controls.ToggleGroup>(listName);
            row.OnToggled += OnRowToggled;
        }, Bind);
    }

    /// <summary>The values listed, in list order, shown or not; the owner changes it, then calls <see cref="Show"/>.</summary>
    public List<TValue> Listed { get; } = [];

    /// <summary>The listed values the filter lets through, in list order, in view or not.</summary>
    public IReadOnlyList<TValue> Shown => _shown;

    /// <summary>The rows of the shown values in view, in list order.</summary>
    public IReadOnlyList<TRow> Rows => _rows.Rows;

    /// <summary>The chosen value, in view or not; always a shown one.</summary>
    public TValue? Chosen { get; private set; }

    /// <summary>The chosen value's row, while it is in view.</summary>
    public TRow? ChosenRow => Chosen is { } value ? _rows.RowOf(value) : null;

    /// <summary>The row of the value, while it is in view.</summary>
    public TRow? RowOf(TValue value) => _rows.RowOf(value);

    /// <summary>
    /// Shows the listed values <paramref name="filter"/> lets through (all without one); a chosen value no longer
    /// shown is chosen no more. The rows in view take their values again.
    /// </summary>
    public void Show(Func<TValue, bool>? filter = null)
    {
        _shown.Clear();
        _shownSet.Clear();
        foreach (var value in Listed)
        {
            if (filter is null || filter(value))
            {
                _shown.Add(value);
                _shownSet.Add(value);
            }
        }

        if (Chosen is { } chosen && !_shownSet.Contains(chosen))
        {
            Chosen = null;
        }

        _rows.Show(_shown);
    }

    /// <summary>Whether the value is among the shown ones.</summary>
    public bool IsShown(TValue value) => _shownSet.Contains(value);

    /// <summary>Chooses a shown value as if its row were switched on, in view or not; the window hears it.</summary>
    public void Choose(TValue value)
    {
        if (!_shownSet.Contains(value))
        {
            return;
        }

        if (Chosen is { } previous && previous != value)
        {
            BoundToggle.Show(_rows.RowOf(previous)?.Toggle, false);
        }

        Chosen = value;
        BoundToggle.Show(_rows.RowOf(value)?.Toggle, true);
        _chosen(value);
    }

    /// <summary>Places the rows for the values in view; the scroll view's handler calls it.</summary>
    public void Refresh() => _rows.Refresh();

    /// <summary>Scrolls the list so that the shown value's row is in view, and gives that row.</summary>
    public TRow? ScrollTo(TValue value) => _rows.ScrollTo(value);

    /// <summary>Ends every row and forgets the values and the choice.</summary>
    public void Clear()
    {
        _rows.Clear();
        Listed.Clear();
        _shown.Clear();
        _shownSet.Clear();
        Chosen = null;
    }

    private void Bind(TRow row, TValue value)
    {
        _fill(row, value);
        BoundToggle.Show(row.Toggle, value == Chosen);
    }

    private void OnRowToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (!isOn || row is not TRow own || own.Toggle?.SceneObject.Name != name || _rows.ValueOf(own) is not { } value || value == Chosen)
        {
            return;
        }

        Chosen = value;
        _chosen(value);
    }
}
