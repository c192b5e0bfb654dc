namespace Varnis.Client.UI;

/// <summary>
/// The rows of a window's statistics lists, found by their title text rather than their place, so that two rows
/// whose titles read alike share one entry. Each list's rows are read into a table by title once, and the rows added
/// here join it: the first filling adds 137 rows, and a walk of the list for each one made it quadratic.
/// </summary>
internal sealed class LordStatisticsLists(UiBehaviour window)
{
    private readonly Dictionary<(string List, string Title), LordStatisticsInfoEntry> _entries = [];
    private readonly HashSet<string> _indexedLists = new(StringComparer.Ordinal);

    /// <summary>Sets the value of the row with the title, adding the row when the list has none.</summary>
    public void UpdateTargetList(string list, string title, string value)
    {
        if (Find(list, title) is { } entry)
        {
            entry.Value = value;
            return;
        }

        if (window.List.Add<LordStatisticsInfoEntry>(list, added =>
        {
            added.Title = title;
            added.Value = value;
        }) is { } row)
        {
            row.Open();
            _entries[(list, title)] = row;
        }
    }

    /// <summary>Sets the value of the row with the title; a row the list does not hold is skipped.</summary>
    public void RefreshTargetList(string list, string title, string value)
    {
        if (Find(list, title) is { } entry)
        {
            entry.Value = value;
        }
    }

    private LordStatisticsInfoEntry? Find(string list, string title)
    {
        if (_entries.TryGetValue((list, title), out var known))
        {
            if (!known.IsDestroyed)
            {
                return known;
            }

            // A row gone means the list was rebuilt under the table: read it again.
            _entries.Remove((list, title));
            _indexedLists.Remove(list);
        }

        if (_indexedLists.Add(list))
        {
            Index(list);
            return _entries.TryGetValue((list, title), out var found) ? found : null;
        }

        return null;
    }

    // The first row of a title wins, as the list reads in hierarchy order.
    private void Index(string list)
    {
        foreach (var entry in window.List.GetAllEntries<LordStatisticsInfoEntry>(list))
        {
            if (entry.IsDestroyed)
            {
                continue;
            }

            var key = (list, entry.Title);
            if (!_entries.TryGetValue(key, out var held) || held.IsDestroyed)
            {
                _entries[key] = entry;
            }
        }
    }
}
