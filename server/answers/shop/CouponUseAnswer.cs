using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A gift code: the exact code of a row (case and blanks count, within the length cap), not yet used by the sender,
/// its reward not expired, and within the day's limit of codes; the reward is given once, reason Coupon.
/// </summary>
internal sealed class CouponUseAnswer : Answer<CouponUse>
{
    public const int MaxCodeLength = 32;
    public const int DailyLimit = 2;

    protected override Packet Reply(CouponUse request, AnswerContext context)
    {
        var code = request.Code;
        if (string.IsNullOrEmpty(code) || code.Length > MaxCodeLength || SampleShopTables.GiftCode(code) is not { } row
            || SampleShopTables.OnceOnlyReward(row.OnceOnlyRewardDataKey) is not { } reward)
        {
            return PlayerAlliance.Retry(RetryReasonType.NotExist);
        }

        var user = context.Player.UserId;
        var now = context.UtcNow;
        if (context.World.Coupons.Used(user, code))
        {
            return PlayerAlliance.Retry(RetryReasonType.AlreadyUsed);
        }

        if (reward.ExpireTime != default && reward.ExpireTime <= now)
        {
            return PlayerAlliance.Retry(RetryReasonType.Expired);
        }

        if (context.World.Coupons.UsedOn(user, now) >= DailyLimit)
        {
            return PlayerAlliance.Retry(RetryReasonType.OverLimit);
        }

        context.World.Coupons.Use(user, code, now);
        return QuestRewards.Give(context, reward.RewardModuleSetId, applyModule: true, RewardReasonType.Coupon, row.Key, row.Key);
    }
}
