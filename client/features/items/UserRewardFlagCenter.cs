using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Which once-only or periodic rewards the player has already received.</summary>
public sealed class UserRewardFlagCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private const long AccountAddRewardKey = 10001;

    public IEnumerable<RewardFlag> All => Managers.RewardFlagManager.FindAllByUserInstanceId(Owner.Record.InstanceId);

    /// <summary>True when a flag has this reward key and exactly this tag (ordinal, case included).</summary>
    public bool CheckReceive(long dataKey, string rewardTag) =>
        All.Any(flag => flag.Record.RewardDataKey == dataKey && string.Equals(flag.Record.RewardTag, rewardTag, StringComparison.Ordinal));

    /// <summary>True when the day shop's free reward was taken on the current UTC day.</summary>
    public bool GotDayshopFreeReward
    {
        get
        {
            // The day shop icon asks at every tick: a plain walk of the flags.
            var today = TimeHelper.UtcNow.Date;
            var me = Owner.Record.InstanceId;
            foreach (var flag in Managers.RewardFlagManager.All)
            {
                var record = flag.Record;
                if (record.UserInstanceId == me && record.RewardTag == nameof(RewardFlagType.DayShopDailyFreeReward) && ServerTime.AsUtc(record.CreateTime).Date == today)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool HasAccountAddedReward =>
        Managers.RewardFlagManager.FindByUserInstanceIdRewardTagRewardDataKey(Owner.Record.InstanceId, nameof(RewardFlagType.OnlyOnceReward), AccountAddRewardKey) is not null;
}
