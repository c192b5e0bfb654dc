using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The main quest records of the client. Nothing removes its objects.</summary>
public sealed class MainQuestManager() : RecordManager<MainQuestDataRecord, MainQuest>(announcesRemovals: false)
{
    protected override long KeyOf(MainQuestDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MainQuestDataRecord record) => record.UserInstanceId;

    protected override MainQuest Create(MainQuestDataRecord record, IReporter? reporter) => new(record, reporter);
}
