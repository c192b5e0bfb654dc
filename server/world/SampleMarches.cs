namespace Varnis.StandInServer;

/// <summary>The sample player's marches out on the map, in the order they left.</summary>
internal sealed class SampleMarches
{
    private readonly List<SampleMarch> _marches = [];

    public IReadOnlyList<SampleMarch> All => _marches;

    public SampleMarch? Find(long instanceId) => _marches.FirstOrDefault(m => m.InstanceId == instanceId);

    public void Add(SampleMarch march) => _marches.Add(march);

    public void Remove(SampleMarch march) => _marches.Remove(march);
}
