using Core;
using Varnis.Shared;
using Varnis.Shared.Helper;

namespace Varnis.Client;

/// <summary>The player's daily quests, the day's activity points they earned and whether a box of points can be received.</summary>
public sealed class UserDailyQuestCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<DailyQuest> All => Managers.DailyQuestManager.FindAllByUser(Owner.Record.InstanceId);

    public DailyQuest? Active => All.FirstOrDefault(quest => !quest.Record.Complete);

    public IEnumerable<DailyQuest> AllIncompletes => All.Where(quest => !quest.Record.Complete);

    public DailyQuest? FindByData(long key) => All.FirstOrDefault(quest => quest.Record.DataKey == key);

    /// <summary>The daily-point rewards of the completed daily quests, each at its own quantity.</summary>
    public int ActivityPoints
    {
        get
        {
            long points = 0;
            foreach (var quest in Managers.DailyQuestManager.All)
            {
                if (quest.Record.UserInstanceId == Owner.Record.InstanceId && quest.Record.Complete && quest.Data is { } data)
                {
                    points += QuestRewardRows.DailyPoints(data.RewardModuleSetId);
                }
            }

            return (int)Math.Clamp(points, 0, int.MaxValue);
        }
    }

    /// <summary>Some box is open at today's points and not received under today's tag.</summary>
    public bool ExistReceivalbeReward
    {
        get
        {
            var caches = DataManager.Required.DataCaches;

            var points = ActivityPoints;
            var tag = RewardFlagHelper.GetDailyQuestPointTag(TimeHelper.UtcNow.Date);
            foreach (var box in caches.DailyQuestActivityReward.Rows)
            {
                if (DailyActivityRules.Open(points, box.ActivityPoint) && !Owner.RewardFlagCenter.CheckReceive(box.Key, tag))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
