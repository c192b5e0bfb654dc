using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>Keeps a list of <see cref="RankEntry"/> rows in step with the held rows of one ranking, world or kingdom.</summary>
public sealed class RankEntryMaster(OrderByType orderBy, int kingdomNumber) : UiBehaviourList.IMaster<RankEntry, Rank>
{
    public bool Global => kingdomNumber < 1;

    public IEnumerable<Rank> GetAddedValues(IEnumerable<RankEntry> entries)
    {
        var shown = new HashSet<Rank>();
        foreach (var entry in entries)
        {
            if (entry.Rank is { } rank)
            {
                shown.Add(rank);
            }
        }

        return Rows().Where(rank => !shown.Contains(rank));
    }

    public IEnumerable<RankEntry> GetRemovedEntries(IEnumerable<RankEntry> entries)
    {
        // A reopened popup lists no row yet (its rows wait in the pool): no set of the whole ranking is needed.
        if (entries.TryGetNonEnumeratedCount(out var count) && count == 0)
        {
            return [];
        }

        var rows = Rows().ToHashSet();
        return entries.Where(entry => entry.Rank is not { } rank || !rows.Contains(rank));
    }

    public void OnAdded(RankEntry entry, Rank value)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entry.Rank = value;
        entry.Global = Global;
    }

    private IEnumerable<Rank> Rows()
    {
        var ranks = GameManager.Required.Managers.RankManager;
        if (ranks is null)
        {
            return [];
        }

        return Global ? ranks.FindAll(orderBy) : ranks.FindAll(orderBy, kingdomNumber);
    }
}
