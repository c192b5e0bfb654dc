/*
 * Moves an alliance's recommendation to one research and restarts the cool time kept on the
 * alliance record. The flag matters beyond display, since AllianceResearches.Donate adds a bonus
 * to the alliance's experience for a recommended research.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// An officer (R4 and above) recommends a research that takes donations, once the cool time since the last
/// recommendation has passed; it replaces the recommendation held before.
/// </summary>
internal sealed class AllianceResearchRecommendAnswer : Answer<AllianceResearchRecommend>
{
    public const string CoolingDown = "StillWithinRecommendCoolTime";

    protected override Packet Reply(AllianceResearchRecommend request, AnswerContext context)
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

        if (AllianceResearches.DonationRefusal(context, target) is { } refused)
        {
            return refused;
        }

        var alliance = target.Alliance;
        // The limit itself still refuses: with a cool time of 60, exactly 60 seconds is too early
        // and 60.5 passes.
        if ((context.UtcNow - alliance.AllianceResearchRecommendTime).TotalSeconds <= AllianceTables.Setting(ItemKey.BaseAllianceSettings.RecommendCoolTime))
        {
            return AnswerContext.Refusal(CoolingDown);
        }

        foreach (var research in context.World.AllianceResearches.Of(context.World, alliance.AllianceInstanceId))
        {
            // Touches just the researches whose flag has to flip. If A is recommended and B is
            // asked for, A turns false and B true, and the others are not sent to the members.
            if (research.Recommended != (research == target.Research))
            {
                research.Recommended = research == target.Research;
                PlayerAlliance.ForMembers(context, alliance.AllianceInstanceId, research, research.InstanceId);
            }
        }

        // The cool time restarts even when the research was already recommended and no flag
        // changed.
        alliance.AllianceResearchRecommendTime = context.UtcNow;
        PlayerAlliance.ForMembers(context, alliance.AllianceInstanceId, alliance, alliance.AllianceInstanceId);
        return context.ChangedRecords();
    }
}
