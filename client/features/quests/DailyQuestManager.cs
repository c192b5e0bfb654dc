using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The daily quest records of the client. A deleted record takes its object out of the list; it is announced as
/// changed and then as removed in the same publishing, and stays found by its instance id.
/// </summary>
public sealed class DailyQuestManager() : RecordManager<DailyQuestDataRecord, DailyQuest>(announcesRemovals: true)
{
    private readonly Dictionary<long, DailyQuest> _withdrawn = [];

    public override DailyQuest? FindByInstanceId(long iid) => base.FindByInstanceId(iid) ?? _withdrawn.GetValueOrDefault(iid);

    /// <summary>Takes the quest out of the list and queues it for the removal announcement (once).</summary>
    public void Remove(DailyQuest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        _withdrawn[quest.Record.InstanceId] = quest;
        Remove(quest, keepChanged: true);
    }

    public override void Reset()
    {
        base.Reset();
        _withdrawn.Clear();
    }

    protected override long KeyOf(DailyQuestDataRecord record) => record.InstanceId;

    protected override long OwnerOf(DailyQuestDataRecord record) => record.UserInstanceId;

    protected override bool Removes(DailyQuestDataRecord record) => record.Deleted;

    protected override DailyQuest Create(DailyQuestDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override DailyQuest? UpsertOne(DailyQuestDataRecord record)
    {
        if (FindHeld(record) is { } held)
        {
            held.Record = record;
            if (record.Deleted)
            {
                Remove(held);
            }

            return held;
        }

        return record.Deleted ? null : AddNew(record);
    }

    protected override void BeforeRemoveAnnounced(IReadOnlyList<DailyQuest> removed)
    {
        foreach (var quest in removed)
        {
            quest.Remove();
        }
    }
}
