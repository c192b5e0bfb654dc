using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The kingdoms the client knows; a new kingdom is announced as created, then as changed. Nothing removes a kingdom.</summary>
public sealed class KingdomManager() : RecordManager<KingdomDataRecord, Kingdom>(announcesRemovals: true, announcesCreations: true)
{
    protected override long KeyOf(KingdomDataRecord record) => record.InstanceId;

    protected override Kingdom Create(KingdomDataRecord record, IReporter? reporter) => new(record, reporter);
}
