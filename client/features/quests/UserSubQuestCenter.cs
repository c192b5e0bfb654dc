using Core;

namespace Varnis.Client;

/// <summary>The player's sub quests; the active one is the first not yet complete.</summary>
public sealed class UserSubQuestCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<SubQuest> All => Managers.SubQuestManager.FindAllByUser(Owner.Record.InstanceId);

    public SubQuest? Active => All.FirstOrDefault(quest => !quest.Record.Complete);

    public IEnumerable<SubQuest> AllIncompletes => All.Where(quest => !quest.Record.Complete);

    public SubQuest? FindByData(long key) => All.FirstOrDefault(quest => quest.Record.DataKey == key);
}
