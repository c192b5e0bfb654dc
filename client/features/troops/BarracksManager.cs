using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The barracks records of the client. Nothing removes its objects.</summary>
public sealed class BarracksManager() : RecordManager<BarracksDataRecord, Barracks>(announcesRemovals: false)
{
    protected override long KeyOf(BarracksDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BarracksDataRecord record) => record.UserInstanceId;

    protected override Barracks Create(BarracksDataRecord record, IReporter? reporter) => new(record, reporter);
}
