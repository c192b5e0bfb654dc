using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// An officer (R4 and above) starts a research whose experience is full and whose requisites are met, while the
/// alliance runs no other; it ends after the research time of its next level at the realm's speed and the alliance's
/// research speed bonus.
/// </summary>
internal sealed class AllianceResearchLevelUpAnswer : Answer<AllianceResearchLevelUp>
{
    protected override Packet Reply(AllianceResearchLevelUp request, AnswerContext context)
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

        if (AllianceResearches.Running(target.Alliance, context.UtcNow))
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        if (!AllianceResearches.RequisitesMet(context, target))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }

        if (target.Research.Exp < target.Next.ExpCost)
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }

        var seconds = AllianceResearchRules.ResearchSeconds(target.Next.TimeCost, BuildingJobs.Realm?.BaseResearchSpeed ?? 1, SpeedBonus(context, target.Alliance.AllianceInstanceId));
        var alliance = target.Alliance;
        alliance.AllianceResearchInstanceId = target.Research.InstanceId;
        alliance.AllianceResearchStartTime = context.UtcNow;
        alliance.AllianceResearchEndTime = context.UtcNow.AddSeconds(seconds);
        PlayerAlliance.ForMembers(context, alliance.AllianceInstanceId, alliance, alliance.AllianceInstanceId);
        return context.ChangedRecords();
    }

    /// <summary>The alliance's summed research speed option over the levels its researches hold.</summary>
    private static double SpeedBonus(AnswerContext context, long allianceId) =>
        context.World.AllianceResearches.Of(context.World, allianceId)
            .Where(static r => r.Level > 0)
            .Sum(r => AllianceResearchRules.RowOf(AllianceResearchTables.Levels(r.DataKey), r.Level) is { OptionType: OptionType.AllianceResearchSpeedPercent } row ? row.OptionValue : 0);
}
