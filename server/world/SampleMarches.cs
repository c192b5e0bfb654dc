namespace Varnis.StandInServer;

/// <summary>
/// Marches out on the map, in the order they left. Everyone with the map in view sees each of them, but each belongs
/// to its owner: only the owner's requests may act on it.
/// </summary>
internal sealed class SampleMarches
{
    private readonly List<SampleMarch> _marches = [];

    public IReadOnlyList<SampleMarch> All => _marches;

    public SampleMarch? Find(long instanceId) => _marches.FirstOrDefault(m => m.InstanceId == instanceId);

    /// <summary>The march of that id when <paramref name="ownerUserInstanceId"/> owns it; none for another's.</summary>
    public SampleMarch? OwnedBy(long ownerUserInstanceId, long instanceId) => Find(instanceId) is { } march && march.OwnerUserInstanceId == ownerUserInstanceId ? march : null;

    /// <summary>How many marches the player has out.</summary>
    public int CountOf(long ownerUserInstanceId) => _marches.Count(m => m.OwnerUserInstanceId == ownerUserInstanceId);

    /// <summary>
    /// The march whose leg ends first among those ended by <paramref name="now"/> (the earliest in leaving order on a
    /// tie), or none. Asked at every request, so it walks the list without a query.
    /// </summary>
    public SampleMarch? EarliestDue(DateTime now)
    {
        SampleMarch? earliest = null;
        foreach (var march in _marches)
        {
            if (march.LegEnd <= now && (earliest is null || march.LegEnd < earliest.LegEnd))
            {
                earliest = march;
            }
        }

        return earliest;
    }

    public void Add(SampleMarch march) => _marches.Add(march);

    public void Remove(SampleMarch march) => _marches.Remove(march);
}
