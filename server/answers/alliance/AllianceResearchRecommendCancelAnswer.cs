/*
 * Clears the recommended flag of one research for an officer and notes the record for the
 * alliance's seeded members. Later donations to it then earn no recommendation bonus.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>An officer (R4 and above) withdraws the recommendation of a recommended research.</summary>
internal sealed class AllianceResearchRecommendCancelAnswer : Answer<AllianceResearchRecommendCancel>
{
    protected override Packet Reply(AllianceResearchRecommendCancel request, AnswerContext context)
    {
        var (found, refusal) = AllianceResearches.Find(context, request.AllianceResearchInstanceId);
        if (found is not { } target)
        {
            return refusal!;
        }

        if (!AllianceResearches.Officer(target))
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        if (!target.Research.Recommended)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        // The alliance's recommend time is left alone, so withdrawing does not shorten the wait
        // before the next recommendation.
        target.Research.Recommended = false;
        PlayerAlliance.ForMembers(context, target.Alliance.AllianceInstanceId, target.Research, target.Research.InstanceId);
        return context.ChangedRecords();
    }
}
