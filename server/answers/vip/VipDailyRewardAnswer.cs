using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The free daily box of the player's VIP level: once per UTC day. The sample box holds gold, more at higher levels,
/// and comes as a reward record of its own reason.
/// </summary>
internal sealed class VipDailyRewardAnswer : Answer<VipDailyReward>
{
    public const long GoldPerLevel = 20;

    protected override Packet Reply(VipDailyReward request, AnswerContext context)
    {
        var vip = context.Player.VipState;
        if (!VipDailyRules.Available(context.UtcNow, vip.LastDailyRewardTime))
        {
            return AnswerContext.Refusal(VipRefusals.AlreadyTaken);
        }
        vip.LastDailyRewardTime = context.UtcNow;
        var holdings = context.Player.PointHoldings;
        var level = SampleVipTables.LevelAt(holdings.QuantityOf(ItemKey.Point.VipPoint));
        var previous = holdings.QuantityOf(ItemKey.Point.Gold);
        var gold = context.Player.Inventory.PointRecord(holdings.Add(ItemKey.Point.Gold, GoldPerLevel * (level + 1)));
        var reward = new RewardDataRecord
        {
            CreateTime = context.UtcNow,
            InstanceId = context.World.NextInstanceId(),
            Reason = RewardReasonType.VipDailyReward,
            Results = [new RewardResult { Type = RewardResultType.Point, DataKey = gold.Key, PreviousQuantity = previous, Quantity = gold.Quantity }],
            UserInstanceId = context.Player.UserId,
        };
        var user = context.Player.User();
        context.Changed(gold, gold.InstanceId);
        context.Changed(reward, reward.InstanceId);
        context.Changed(user, user.InstanceId);
        return new MyGameDataReply { PointDataRecords = [gold], RewardDataRecords = [reward], UserDataRecords = [user] };
    }
}
