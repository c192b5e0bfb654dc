using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Sets the count of daily VIP bonuses taken in a row; never below none.</summary>
internal sealed class CheatVipDailyBonusCountAnswer : CheatAnswer<CheatVipDailyBonusCount>
{
    protected override Packet Carry(CheatVipDailyBonusCount request, AnswerContext context)
    {
        if (request.Count < 0)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        context.Player.VipState.DailyBonusCount = request.Count;
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        return context.ChangedRecords();
    }
}
