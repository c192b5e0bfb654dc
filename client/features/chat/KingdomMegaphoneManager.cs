using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The megaphone messages of the kingdom: every record becomes an object of its own; nothing removes them.</summary>
public sealed class KingdomMegaphoneManager() : RecordManager<KingdomMegaphoneDataRecord, KingdomMegaphone>(announcesRemovals: false)
{
    protected override long KeyOf(KingdomMegaphoneDataRecord record) => record.InstanceId;

    protected override KingdomMegaphone Create(KingdomMegaphoneDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override KingdomMegaphone? FindHeld(KingdomMegaphoneDataRecord record) => null;
}
