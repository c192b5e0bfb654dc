using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one kingdom announcement record; published, it queues its banner.</summary>
public sealed class KingdomAnnouncement(KingdomAnnouncementDataRecord record, IReporter? reporter) : RecordObject<KingdomAnnouncement, KingdomAnnouncementDataRecord>(record, record.InstanceId, reporter)
{
    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    /// <summary>The table row of the announcement's kind, looked up at each read; none when the table lacks the kind.</summary>
    public KingdomAnnouncementData? Data => DataManager.Instance?.DataCaches.KingdomAnnouncement.Values.FirstOrDefault(row => row.Type == Record.Type);

    /// <summary>The text of the content: a content without parameters is its key, which the banner looks up.</summary>
    public string ContentText => StringParameterText.Of(Record.Content);

    public override void Shout()
    {
        base.Shout();
        // The model also runs in hosts without the window and scene layers (the model tests, and the test client, which
        // starts to the network): without the window queue, what it would show or change there is skipped.
        UiDirectingSystem.Instance?.RequestOpenAnnouncement(this);
    }
}
