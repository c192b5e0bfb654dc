using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The festival monsters roaming now: the festival monster rows whose term runs (both ends excluded), read afresh
/// against the server-corrected clock on every call, and the monster squad rows they name.
/// </summary>
public sealed class UserFestivalMonsterCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>Whether any festival monster roams now.</summary>
    public bool EventTerm => EventTermMonsterDatas.Any();

    /// <summary>The festival monster rows in term, in table order.</summary>
    public IEnumerable<FestivalMonsterData> EventTermMonsterDatas
    {
        get
        {
            var now = TimeHelper.UtcNow;
            return DataManager.Required.DataCaches.FestivalMonster.Rows.Where(row => row.IsInTerm(now));
        }
    }

    /// <summary>The monster squad row of each row in term; none where the squad table lacks it.</summary>
    public IEnumerable<MonsterSquadData?> EventTermMonsterSquadDatas =>
        EventTermMonsterDatas.Select(static row => DataManager.Required.DataCaches.MonsterSquad.Find(row.MonsterSquadKey));

    /// <summary>The first festival monster in term of that level; none outside a festival.</summary>
    public MonsterSquadData? GetCurrentSearchMonsterData(int level) => EventTermMonsterSquadDatas.FirstOrDefault(data => data?.DisplayLevel == level);

    public bool IsEventMonster(long monsterSquadKey) => EventTermMonsterSquadDatas.Any(data => data?.Key == monsterSquadKey);
}
