using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The sub quest records of the client. Nothing removes its objects.</summary>
public sealed class SubQuestManager() : RecordManager<SubQuestDataRecord, SubQuest>(announcesRemovals: false)
{
    protected override long KeyOf(SubQuestDataRecord record) => record.InstanceId;

    protected override long OwnerOf(SubQuestDataRecord record) => record.UserInstanceId;

    protected override SubQuest Create(SubQuestDataRecord record, IReporter? reporter) => new(record, reporter);
}
