using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member helps requests of its alliance: each named request it may help (another member's, of its own alliance,
/// not helped by it yet, not full, made after it joined) takes a help off its job and earns the helper honour points, within the day's cap; the others are passed over. A
/// request of which none may be helped is refused and changes nothing.
/// </summary>
internal sealed class AllianceTimerHelpJoinAnswer : Answer<AllianceTimerHelpJoin>
{
    protected override Packet Reply(AllianceTimerHelpJoin request, AnswerContext context)
    {
        var player = context.Player;
        if (player.Alliance.InstanceId == 0 || PlayerAlliance.Sender(context) is not { } membership)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        var ids = (request.AllianceTimerHelpInstanceIds ?? []).Distinct().ToHashSet();
        var helpable = context.World.TimerHelps.Where(help => ids.Contains(help.InstanceId)
            && help.AllianceInstanceId == player.Alliance.InstanceId
            && help.UserInstanceId != player.UserId
            && !help.Helpers.Contains(player.UserId)
            && help.Helpers.Count < help.HelperJoinMax
            && help.CreateTime > membership.CreateTime).ToList();
        if (helpable.Count == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        foreach (var help in helpable)
        {
            TimerHelps.Give(context, help);
        }

        TimerHelpHonor.Earn(context, helpable.Count);

        return context.ChangedRecords();
    }
}
