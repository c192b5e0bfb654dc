using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance research records of the client. No record removes its object: they go all at once when the player
/// leaves the alliance. The batch that makes a research announces it too, so that its centers learn their first values.
/// </summary>
public sealed class AllianceResearchManager() : RecordManager<AllianceResearchDataRecord, AllianceResearch>(announcesRemovals: false)
{
    // The first research of each topic, as the trees find requisites by topic on every redraw.
    private readonly Dictionary<long, AllianceResearch> _byDataKey = [];

    /// <summary>The first research of that topic in arrival order, or none.</summary>
    public AllianceResearch? FindByDataKey(long dataKey) => _byDataKey.GetValueOrDefault(dataKey);

    public IEnumerable<AllianceResearch> FindAllByAllianceInstanceId(long allianceInstanceId) =>
        All.Where(research => research.Record.AllianceInstanceId == allianceInstanceId);

    /// <summary>Forgets every research without an announcement; the handlers stay.</summary>
    public void RemoveAll()
    {
        Clear();
        _byDataKey.Clear();
    }

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (GameManager.Required.Managers is { } managers)
        {
            managers.UserManager.OnAllianceChanged -= AllianceResearchHelper.AllianceResearchHelper_OnAllianceChanged;
            managers.UserManager.OnAllianceChanged += AllianceResearchHelper.AllianceResearchHelper_OnAllianceChanged;
        }
    }

    public override void Reset()
    {
        base.Reset();
        _byDataKey.Clear();
    }

    protected override long KeyOf(AllianceResearchDataRecord record) => record.InstanceId;

    protected override AllianceResearch Create(AllianceResearchDataRecord record, IReporter? reporter)
    {
        var research = new AllianceResearch(record, reporter);
        _byDataKey.TryAdd(record.DataKey, research);
        return research;
    }
}
