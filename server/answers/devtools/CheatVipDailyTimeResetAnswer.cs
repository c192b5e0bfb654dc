using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Moves the times of the last daily VIP bonus and reward back to the given time, so both can be taken again.</summary>
internal sealed class CheatVipDailyTimeResetAnswer : CheatAnswer<CheatVipDailyTimeReset>
{
    protected override Packet Carry(CheatVipDailyTimeReset request, AnswerContext context)
    {
        var vip = context.Player.VipState;
        vip.LastDailyBonusTime = vip.LastDailyRewardTime = DateTime.SpecifyKind(request.VipDailyTime, DateTimeKind.Utc);
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        return context.ChangedRecords();
    }
}
