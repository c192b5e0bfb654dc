using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Today's login reward: once per UTC day, the item of the record's next row; the record then points at the next
/// day of the series, a finished series going on with the everyday one.
/// </summary>
internal sealed class LoginRewardGetAnswer : Answer<LoginRewardGet>
{
    public const string AlreadyReceived = "AlreadyReceived";

    protected override Packet Reply(LoginRewardGet request, AnswerContext context)
    {
        var record = context.Player.LoginRewards.Record(context.World.NextInstanceId);
        if (SampleShopTables.LoginReward(record.NextLoginRewardDataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var now = context.UtcNow;
        if (record.LastRewardTime.Date >= now.Date)
        {
            return AnswerContext.Refusal(AlreadyReceived);
        }

        var item = ItemUse.AddItem(context, row.StackableDataKey, row.StackableCount);
        record.LastRewardTime = now;
        record.NextLoginRewardDataKey = SampleShopTables.LoginRewardAfter(row)?.Key ?? row.Key;
        var copy = SampleLoginRewards.Copy(record);
        context.Changed(copy, copy.InstanceId);
        ShopRewards.Record(context, RewardReasonType.LoginReward, record.InstanceId,
            [new RewardResult { Type = RewardResultType.Stackable, DataKey = row.StackableDataKey, PreviousQuantity = item.Previous, Quantity = item.Record.Quantity }]);
        return context.ChangedRecords();
    }
}
