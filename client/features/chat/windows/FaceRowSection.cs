namespace Varnis.Client.UI;

/// <summary>
/// One opening section of a chat window's face rows (the friend list's relations, a room's members): its values in the
/// order the section first listed them, a value new to it coming after the others, with rows only for the values in
/// view. At each update every row in view is given its value again, its toggle on exactly when its value is the
/// window's selection, and is opened again.
/// </summary>
internal sealed class FaceRowSection<TValue, TRow>
    where TValue : class
    where TRow : ChatMemberFaceRow
{
    private readonly KeptOrder<TValue> _listed = new();
    private readonly Func<TValue?> _selection;

    /// <param name="made">Runs once for each row made (the window hears its toggle there).</param>
    /// <param name="give">Gives a row its value.</param>
    /// <param name="selection">The window's selection.</param>
    public FaceRowSection(UiBehaviour window, string listName, string scrollViewName, float rowHeight, float spacing, Action<TRow> made, Action<TRow, TValue> give, Func<TValue?> selection)
    {
        _selection = selection;
        Rows = new VisibleRows<TValue, TRow>(window, listName, scrollViewName, rowHeight, spacing, made, (row, value) =>
        {
            give(row, value);
            row.SetSelectStatus(ReferenceEquals(value, _selection()));
        });
    }

    public VisibleRows<TValue, TRow> Rows { get; }

    /// <summary>The values listed, in order, in view or not.</summary>
    public IReadOnlyList<TValue> Listed => _listed.Values;

    public void Update(IEnumerable<TValue> values)
    {
        _listed.Update(values);
        Rows.Show(_listed.Values, rebind: true);
    }

    /// <summary>Switches every row in view off; true when the selection is listed here, its row in view or not.</summary>
    public bool SwitchOff()
    {
        foreach (var row in Rows.Rows)
        {
            row.SetSelectStatus(false);
        }

        return _selection() is { } selected && _listed.Contains(selected);
    }
}
