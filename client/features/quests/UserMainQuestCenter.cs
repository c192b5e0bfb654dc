using Core;

namespace Varnis.Client;

/// <summary>The player's main quests; the active one is the first not yet complete.</summary>
public sealed class UserMainQuestCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<MainQuest> All => Managers.MainQuestManager.FindAllByUser(Owner.Record.InstanceId);

    public MainQuest? Active => All.FirstOrDefault(quest => !quest.Record.Complete);

    public MainQuest? FindByData(long key) => All.FirstOrDefault(quest => quest.Record.DataKey == key);
}
