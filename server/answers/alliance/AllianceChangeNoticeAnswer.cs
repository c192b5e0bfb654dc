/*
 * Replaces the notice on the shared alliance record after checking the sender's grade and the
 * text's length, then passes the record on for the members.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>An R4 or R5 member replaces the alliance's notice, of at most 300 characters, kept without control characters and direction marks.</summary>
internal sealed class AllianceChangeNoticeAnswer : Answer<AllianceChangeNotice>
{
    protected override Packet Reply(AllianceChangeNotice request, AnswerContext context)
    {
        // The negated pattern also covers a null sender, so a player without a membership and one
        // below R4 get the same retry reason.
        if (PlayerAlliance.Sender(context) is not { AllianceMemberGrade: >= AllianceMemberGrade.R4 } || context.World.Map.People.FindAlliance(context.Player.Alliance.InstanceId) is not { } alliance)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceMemberNotExist);
        }
        // The length is measured on the raw text, before cleaning, so characters that Clean would
        // drop still count. A null notice counts as length 0 and passes.
        if ((request.Notice ?? string.Empty).Length > AllianceNameRules.MottoMaxLength)
        {
            return AnswerContext.Refusal("InvalidAllianceNotice");
        }

        alliance.Alliance.Notice = TypedText.Clean(request.Notice, lines: true);
        PlayerAlliance.ForMembers(context, alliance.Alliance.AllianceInstanceId, alliance.Alliance, alliance.Alliance.AllianceInstanceId);
        return context.ChangedRecords();
    }
}
