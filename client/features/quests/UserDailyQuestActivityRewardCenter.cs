using Core;

namespace Varnis.Client;

/// <summary>What the daily activity boxes hold.</summary>
public sealed class UserDailyQuestActivityRewardCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The box's rewards, each at its own quantity; none, with a warning, for a key no box has.</summary>
    public IEnumerable<RewardManipulator> GetRewards(long key)
    {
        if (DataManager.Required.DataCaches.DailyQuestActivityReward.Find(key) is not { } box)
        {
            Logger.WriteWarningLine("NOT EXIST DailyQuestActivityReward DATA KEY : {0}", key);
            return [];
        }

        return QuestRewardRows.Manipulators(box.RewardModuleSetId, applyModule: false);
    }
}
