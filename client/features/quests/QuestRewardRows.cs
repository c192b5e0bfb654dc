using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The rewards of a reward module set, read from the module and random tables in table order on every call, and the
/// daily activity points a set is worth.
/// </summary>
public static class QuestRewardRows
{
    /// <summary>
    /// Each random row of each module of the set, paired with the count to show: the quantity of the first module of the
    /// set naming the row's random set times the row's own. The adapter carries the row's own quantity.
    /// </summary>
    public static IEnumerable<(RewardManipulator Reward, int Quantity)> Pairs(long setKey)
    {
        if (DataManager.Required.DataCaches is not { } caches)
        {
            yield break;
        }

        var modules = caches.RewardModule.Rows;
        for (var m = 0; m < modules.Count; m++)
        {
            if (modules[m].SetId != setKey)
            {
                continue;
            }

            var randoms = caches.RewardRandom.Rows;
            for (var r = 0; r < randoms.Count; r++)
            {
                var random = randoms[r];
                if (random.SetId == modules[m].RewardRandomSetId)
                {
                    yield return (new RewardManipulator(random, 1), FirstModuleQuantity(modules, setKey, random.SetId) * random.Quantity);
                }
            }
        }
    }

    /// <summary>Each random row of each module of the set; with <paramref name="applyModule"/> times the module's quantity, else its own.</summary>
    public static IEnumerable<RewardManipulator> Manipulators(long setKey, bool applyModule)
    {
        if (DataManager.Required.DataCaches is not { } caches)
        {
            yield break;
        }

        var modules = caches.RewardModule.Rows;
        for (var m = 0; m < modules.Count; m++)
        {
            var module = modules[m];
            if (module.SetId != setKey)
            {
                continue;
            }

            var randoms = caches.RewardRandom.Rows;
            for (var r = 0; r < randoms.Count; r++)
            {
                if (randoms[r].SetId == module.RewardRandomSetId)
                {
                    yield return new RewardManipulator(randoms[r], applyModule ? module.Quantity : 1);
                }
            }
        }
    }

    /// <summary>The daily activity points of a set: its point rewards of daily-point kind, each at its own quantity.</summary>
    public static long DailyPoints(long setKey)
    {
        var caches = DataManager.Required.DataCaches;

        long points = 0;
        var modules = caches.RewardModule.Rows;
        var randoms = caches.RewardRandom.Rows;
        for (var m = 0; m < modules.Count; m++)
        {
            if (modules[m].SetId != setKey)
            {
                continue;
            }

            for (var r = 0; r < randoms.Count; r++)
            {
                var random = randoms[r];
                if (random.SetId == modules[m].RewardRandomSetId && random.Type == RewardRandomType.Point
                    && caches.Point.Find(random.RewardId) is { Type: PointType.DailyPoint })
                {
                    points += random.Quantity;
                }
            }
        }

        return points;
    }

    private static int FirstModuleQuantity(IReadOnlyList<RewardModuleData> modules, long setKey, long randomSetId)
    {
        for (var m = 0; m < modules.Count; m++)
        {
            if (modules[m].SetId == setKey && modules[m].RewardRandomSetId == randomSetId)
            {
                return modules[m].Quantity;
            }
        }

        return 0;
    }
}
