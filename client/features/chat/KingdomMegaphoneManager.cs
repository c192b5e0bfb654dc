using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The kingdom megaphone records of the client. Nothing removes its objects.</summary>
public sealed class KingdomMegaphoneManager() : RecordManager<KingdomMegaphoneDataRecord, KingdomMegaphone>(announcesRemovals: false)
{
    protected override long KeyOf(KingdomMegaphoneDataRecord record) => record.InstanceId;

    protected override KingdomMegaphone Create(KingdomMegaphoneDataRecord record, IReporter? reporter) => new(record, reporter);
}
