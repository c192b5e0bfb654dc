using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The day shop's free box: once per UTC day, the contents of the free set with today's flag.</summary>
internal sealed class DayShopDailyFreeRewardAnswer : Answer<DayShopDailyFreeReward>
{
    public const long FreeBoxSet = 5;
    public const string AlreadyTaken = "AlreadyReceived";

    protected override Packet Reply(DayShopDailyFreeReward request, AnswerContext context)
    {
        if (context.Player.Shop.FreeBoxTaken(context.UtcNow))
        {
            return AnswerContext.Refusal(AlreadyTaken);
        }

        var flag = context.Player.Shop.TakeFreeBox(context.UtcNow, context.World.NextInstanceId);
        context.Changed(flag, flag.InstanceId);
        ShopRewards.Record(context, RewardReasonType.DayShopDailyFreeReward, flag.InstanceId, ShopRewards.GiveSet(context, FreeBoxSet));
        return context.ChangedRecords();
    }
}
