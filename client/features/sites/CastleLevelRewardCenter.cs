/*
 * Follows the castle's current level to its reward row, that row to its modules and each module to
 * its random rows, yielding one adapter per random row.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The rewards of the castle's level, as display adapters; none, with a warning, when the level has no reward row.</summary>
public sealed class CastleLevelRewardCenter(Castle owner, IReporter? reporter)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(CastleLevelRewardCenter)), reporter);

    /// <summary>
    /// Runs only when enumerated, so each pass reads the level again and may repeat the warning.
    /// </summary>
    public IEnumerable<RewardManipulator> Rewards
    {
        get
        {
            // Without caches the sequence ends empty and, unlike a missing row, logs nothing.
            if (DataManager.Required.DataCaches is not { } caches)
            {
                yield break;
            }

            var level = owner.BuildingCenter.Level;
            var reward = caches.LevelReward.Values.FirstOrDefault(row => row.ContentsType == LevelRewardType.Castle && row.ContentsLevel == level);
            if (reward is null)
            {
                _logger.WriteWarningLine("NOT EXIST LevelReward Level : {0}", level);
                yield break;
            }

            // Copied first because the caller's code runs between yields, and a change to the rows
            // could break a live enumeration.
            foreach (var module in caches.RewardModule.Values.Where(row => row.SetId == reward.RewardModuleSetId).ToList())
            {
                foreach (var random in caches.RewardRandom.Values.Where(row => row.SetId == module.RewardRandomSetId).ToList())
                {
                    yield return new RewardManipulator(random, 1);
                }
            }
        }
    }
}
