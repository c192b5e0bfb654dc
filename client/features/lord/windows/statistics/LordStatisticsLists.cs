namespace Varnis.Client.UI;

/// <summary>
/// The rows of a window's statistics lists, found by their title text rather than their place, so that two rows
/// whose titles read alike share one entry. The entries found are remembered per list, as a refresh looks up every
/// one of the 137 rows.
/// </summary>
internal sealed class LordStatisticsLists(UiBehaviour window)
{
    private readonly Dictionary<(string List, string Title), LordStatisticsInfoEntry> _entries = [];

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
        if (_entries.TryGetValue((list, title), out var known) && !known.IsDestroyed)
        {
            return known;
        }

        foreach (var entry in window.List.GetAllEntries<LordStatisticsInfoEntry>(list))
        {
            if (string.Equals(entry.Title, title, StringComparison.Ordinal))
            {
                _entries[(list, title)] = entry;
                return entry;
            }
        }

        return null;
    }
}
