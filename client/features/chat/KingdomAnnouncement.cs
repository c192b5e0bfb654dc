using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one kingdom announcement record.</summary>
public sealed class KingdomAnnouncement(KingdomAnnouncementDataRecord record, IReporter? reporter) : RecordObject<KingdomAnnouncement, KingdomAnnouncementDataRecord>(record, record.InstanceId, reporter);
