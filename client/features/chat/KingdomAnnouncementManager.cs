using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The kingdom announcement records of the client. Nothing removes its objects.</summary>
public sealed class KingdomAnnouncementManager() : RecordManager<KingdomAnnouncementDataRecord, KingdomAnnouncement>(announcesRemovals: false)
{
    protected override long KeyOf(KingdomAnnouncementDataRecord record) => record.InstanceId;

    protected override KingdomAnnouncement Create(KingdomAnnouncementDataRecord record, IReporter? reporter) => new(record, reporter);
}
