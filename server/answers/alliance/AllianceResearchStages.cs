using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The sample player's alliance research at every stage, as a world starts with it: the first topic mastered; the
/// second, which asks only for the first, running; the third, which asks for the same, full of donations and waiting
/// for an officer to start it; the fourth recommended to the members.
/// </summary>
internal static class AllianceResearchStages
{
    public static void Stage(AnswerContext context)
    {
        var world = context.World;
        var allianceId = context.Player.Alliance.InstanceId;
        if (world.Map.People.FindAlliance(allianceId) is not { } found || world.AllianceResearches.Of(world, allianceId) is not [var mastered, var running, var waiting, var recommended, ..])
        {
            return;
        }

        var alliance = found.Alliance;
        mastered.Level = AllianceResearchTables.Topic(mastered.DataKey)?.MaxLevel ?? 0;
        if (NextLevel(running) is { } runningLevel)
        {
            running.Exp = runningLevel.ExpCost;
            alliance.AllianceResearchInstanceId = running.InstanceId;
            alliance.AllianceResearchStartTime = context.UtcNow;
            alliance.AllianceResearchEndTime = context.UtcNow.AddSeconds(AllianceResearchRules.ResearchSeconds(runningLevel.TimeCost, BuildingJobs.Realm?.BaseResearchSpeed ?? 1, 0));
        }

        if (NextLevel(waiting) is { } waitingLevel)
        {
            waiting.Exp = waitingLevel.ExpCost;
        }

        recommended.Recommended = true;
        alliance.AllianceResearchRecommendTime = context.UtcNow;
        foreach (var research in (AllianceResearchDataRecord[])[mastered, running, waiting, recommended])
        {
            PlayerAlliance.ForMembers(context, allianceId, research, research.InstanceId);
        }

        PlayerAlliance.ForMembers(context, allianceId, alliance, allianceId);
    }

    private static AllianceResearchLevelData? NextLevel(AllianceResearchDataRecord research) =>
        AllianceResearchTables.Topic(research.DataKey) is { } topic
            ? AllianceResearchRules.RowOf(AllianceResearchTables.Levels(topic.Key), AllianceResearchRules.NextLevel(research.Level, topic.MaxLevel))
            : null;
}
