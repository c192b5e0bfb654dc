using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one kingdom megaphone record; published, it queues its banner.</summary>
public sealed class KingdomMegaphone(KingdomMegaphoneDataRecord record, IReporter? reporter) : RecordObject<KingdomMegaphone, KingdomMegaphoneDataRecord>(record, record.InstanceId, reporter)
{
    public string ContentText => Record.Message ?? string.Empty;

    public override void Shout()
    {
        base.Shout();
        UiDirectingSystem.Required.RequestOpenMegaphone(ContentText);
    }
}
