using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender's and a target's memberships of the sender's alliance, for the answers that manage members.</summary>
internal static class ManagedMember
{
    /// <summary>Both memberships, or the refusal: the sender must be in an alliance and the target another member of it.</summary>
    public static ((AllianceMemberDataRecord Sender, AllianceMemberDataRecord Target)? Pair, MyGameDataReply? Refusal) Find(AnswerContext context, Func<AllianceMemberDataRecord, bool> isTarget)
    {
        var members = context.World.AllianceMembers.Of(context.World, context.Player.Alliance.InstanceId);
        if (members.FirstOrDefault(m => m.UserInstanceId == context.Player.UserId) is not { } sender)
        {
            return (null, AnswerContext.Refusal(RefusalCodes.NotAllied));
        }
        if (members.FirstOrDefault(m => m.UserInstanceId != context.Player.UserId && isTarget(m)) is not { } target)
        {
            return (null, PlayerAlliance.Retry(RetryReasonType.AllianceMemberNotExist));
        }
        return ((sender, target), null);
    }
}
