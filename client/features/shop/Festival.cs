using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one festival, with its table row.</summary>
public sealed class Festival(FestivalDataRecord record, IReporter? reporter) : RecordObject<Festival, FestivalDataRecord>(record, record.InstanceId, reporter)
{
    public FestivalData? Data => DataManager.Instance?.DataCaches.Festival.Find(Record.DataKey);
}
