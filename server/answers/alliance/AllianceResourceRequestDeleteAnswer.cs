/*
 * Withdraws the sender's live resource request, found by user id and the current time rather than
 * by anything in the packet.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A member withdraws his own live resource request; without one nothing changes.</summary>
internal sealed class AllianceResourceRequestDeleteAnswer : Answer<AllianceResourceRequestDelete>
{
    protected override Packet Reply(AllianceResourceRequestDelete request, AnswerContext context)
    {
        if (context.World.ResourceRequests.LiveOf(context.Player.UserId, context.UtcNow) is not { } own)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        // The record is marked, not removed here, so that ForMembers can pass the deletion on to
        // the members' clients.
        own.Deleted = true;
        PlayerAlliance.ForMembers(context, own.AllianceInstanceId, own, own.InstanceId);
        return context.ChangedRecords();
    }
}
