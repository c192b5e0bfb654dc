using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The daily quest records of the client. A deleted record removes its object.</summary>
public sealed class DailyQuestManager() : RecordManager<DailyQuestDataRecord, DailyQuest>(announcesRemovals: true)
{
    protected override long KeyOf(DailyQuestDataRecord record) => record.InstanceId;

    protected override long OwnerOf(DailyQuestDataRecord record) => record.UserInstanceId;

    protected override bool Removes(DailyQuestDataRecord record) => record.Deleted;

    protected override DailyQuest Create(DailyQuestDataRecord record, IReporter? reporter) => new(record, reporter);
}
