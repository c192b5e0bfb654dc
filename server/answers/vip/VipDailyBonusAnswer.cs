using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The daily login bonus of VIP points: once per UTC day, the realm's daily points plus the capped extra for the days
/// in a row before today (none when yesterday's was missed), which is what the VIP window promises for the next login.
/// </summary>
internal sealed class VipDailyBonusAnswer : Answer<VipDailyBonus>
{
    protected override Packet Reply(VipDailyBonus request, AnswerContext context)
    {
        var vip = context.Player.VipState;
        if (!VipDailyRules.Available(context.UtcNow, vip.LastDailyBonusTime))
        {
            return AnswerContext.Refusal(VipRefusals.AlreadyTaken);
        }
        var realm = SampleTables.Realm(SamplePlayer.RealmDataKey);
        var next = VipDailyRules.NextCount(context.UtcNow, vip.LastDailyBonusTime, vip.DailyBonusCount);
        var gain = (realm?.DailyVipBonus ?? 0) + VipDailyRules.ContinuousBonus(next - 1, realm?.DailyVipContinuousBonus ?? 0, realm?.MaxDailyVipContinuousBonus ?? 0);
        vip.DailyBonusCount = next;
        vip.LastDailyBonusTime = context.UtcNow;
        var point = context.Player.Inventory.PointRecord(context.Player.PointHoldings.Add(ItemKey.Point.VipPoint, gain));
        var user = context.Player.User();
        context.Changed(point, point.InstanceId);
        context.Changed(user, user.InstanceId);
        return new MyGameDataReply { PointDataRecords = [point], UserDataRecords = [user] };
    }
}
