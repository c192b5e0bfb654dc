namespace Varnis.Client.UI;

/// <summary>
/// The rankers of a festival's ranking list, in place order, with rows only for the rankers in view: a redraw after
/// each ranking the client hears costs the rows on screen, whatever the page holds.
/// </summary>
internal sealed class FestivalRankingRows(UiBehaviour window, string listName, string scrollViewName)
{
    /// <summary>The height of a ranker's row.</summary>
    public const float RowHeight = 72f;

    /// <summary>The space between two rankers' rows.</summary>
    public const float RowSpacing = 4f;

    private readonly List<Rank> _ranks = [];
    private readonly VisibleRows<Rank, PointFestivalRankingListItem> _rows =
        new(window, listName, scrollViewName, RowHeight, RowSpacing, static _ => { }, static (row, rank) => row.Rank = rank);

    /// <summary>The rankers listed, in place order, in view or not.</summary>
    public IReadOnlyList<Rank> Ranks => _ranks;

    /// <summary>The rows of the rankers in view, in place order.</summary>
    public IReadOnlyList<PointFestivalRankingListItem> Rows => _rows.Rows;

    /// <summary>Lists these rankers by place; how many there are.</summary>
    public int Show(IEnumerable<Rank>? ranks)
    {
        var ordered = (ranks ?? []).OrderBy(static rank => rank.Record.Rank).ToList();
        _ranks.Clear();
        _ranks.AddRange(ordered);
        _rows.Show(_ranks);
        return _ranks.Count;
    }

    /// <summary>Places the rows for the rankers in view; the scroll view's handler calls it.</summary>
    public void Refresh() => _rows.Refresh();
}
