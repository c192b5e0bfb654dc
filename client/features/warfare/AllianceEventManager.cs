using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance event records of the client. A deleted record removes its object.</summary>
public sealed class AllianceEventManager() : RecordManager<AllianceEventDataRecord, AllianceEvent>(announcesRemovals: true)
{
    /// <summary>The running events of that alliance, filtered lazily from the live list.</summary>
    public IEnumerable<AllianceEvent> FindAllByAlliance(long allianceId) => All.Where(e => e.Record.AllianceInstanceId == allianceId);

    /// <summary>That alliance's running event of the row's kind, or none.</summary>
    public AllianceEvent? FindByData(long allianceId, AllianceEventData data) =>
        FindAllByAlliance(allianceId).FirstOrDefault(e => e.Record.DataKey == data.Key);

    protected override long KeyOf(AllianceEventDataRecord record) => record.InstanceId;

    protected override bool Removes(AllianceEventDataRecord record) => record.Deleted;

    protected override AllianceEvent Create(AllianceEventDataRecord record, IReporter? reporter) => new(record, reporter);
}
