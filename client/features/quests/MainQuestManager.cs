using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The main quest records of the client. Nothing removes its objects.</summary>
public sealed class MainQuestManager() : RecordManager<MainQuestDataRecord, MainQuest>(announcesRemovals: false)
{
    /// <summary>Raised during the merge for every complete record received, repeats of a claimed quest included; kept across resets.</summary>
    public event Action<MainQuest>? OnComplete;

    protected override long KeyOf(MainQuestDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MainQuestDataRecord record) => record.UserInstanceId;

    protected override MainQuest Create(MainQuestDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override MainQuest? UpsertOne(MainQuestDataRecord record)
    {
        var quest = base.UpsertOne(record);
        if (quest is not null && record.Complete)
        {
            OnComplete?.Invoke(quest);
        }

        return quest;
    }
}
