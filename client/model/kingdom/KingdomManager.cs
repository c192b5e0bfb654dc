using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The kingdoms the client knows; a new kingdom is announced as created, then as changed. Nothing removes a kingdom.</summary>
public sealed class KingdomManager() : RecordManager<KingdomDataRecord, Kingdom>(announcesRemovals: true, announcesCreations: true)
{
    protected override long KeyOf(KingdomDataRecord record) => record.InstanceId;

    // The kingdom's record also looks for the player's biweekly festival, which may come after it.
    protected override void Refresh(Kingdom held, KingdomDataRecord record) => held.Record = record;

    protected override Kingdom Create(KingdomDataRecord record, IReporter? reporter) => new(record, reporter);
}
