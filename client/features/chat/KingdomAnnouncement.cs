using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one kingdom announcement record; published, it queues its banner.</summary>
public sealed class KingdomAnnouncement(KingdomAnnouncementDataRecord record, IReporter? reporter) : RecordObject<KingdomAnnouncement, KingdomAnnouncementDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The table row of the announcement's kind, looked up at each read; none when the table lacks the kind.</summary>
    public KingdomAnnouncementData? Data => DataManager.Required.DataCaches.KingdomAnnouncement.Values.FirstOrDefault(row => row.Type == Record.Type);

    /// <summary>
    /// The text of the content: a content without parameters is its key, which the banner looks up. A title changing
    /// hands names its player first, shown as typed.
    /// </summary>
    public string ContentText => StringParameterText.Of(Record.Content, NamesAPlayerFirst ? 0 : null);

    private bool NamesAPlayerFirst => Record.Type is KingdomAnnouncementType.UserTitleObtain or KingdomAnnouncementType.UserTitleSteal or KingdomAnnouncementType.UserTitleStealRelic;

    public override void Shout()
    {
        base.Shout();
        UiDirectingSystem.Required.RequestOpenAnnouncement(this);
    }
}
