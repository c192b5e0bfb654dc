using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The announcements of the kingdom: every record becomes an object of its own; nothing removes them.</summary>
public sealed class KingdomAnnouncementManager() : RecordManager<KingdomAnnouncementDataRecord, KingdomAnnouncement>(announcesRemovals: false)
{
    protected override long KeyOf(KingdomAnnouncementDataRecord record) => record.InstanceId;

    protected override KingdomAnnouncement Create(KingdomAnnouncementDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override KingdomAnnouncement? FindHeld(KingdomAnnouncementDataRecord record) => null;
}
