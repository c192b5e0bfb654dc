using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The sample player's alliance research at every stage, as a world starts with it: the first topic mastered; the
/// second, which asks only for the first, running its last level; the third, which asks for the same, full of
/// donations for its last level and waiting for an officer to start it; the next topic that asks for none recommended
/// to the members.
/// </summary>
internal static class AllianceResearchStages
{
    public static void Stage(AnswerContext context)
    {
        var world = context.World;
        var allianceId = context.Player.Alliance.InstanceId;
        var researches = world.AllianceResearches.Of(world, allianceId);
        if (world.Map.People.FindAlliance(allianceId) is not { } found || researches is not [var mastered, var running, var waiting, ..]
            || researches.Skip(3).FirstOrDefault(static r => AllianceResearchTables.Levels(r.DataKey) is [{ PrerequisiteTopicKeys: null or [] }, ..]) is not { } recommended)
        {
            return;
        }

        var alliance = found.Alliance;
        mastered.Level = MaxLevel(mastered);

        // The running and the waiting research are a level short of their last, whose research takes the longest.
        running.Level = waiting.Level = Math.Max(0, Math.Min(MaxLevel(running), MaxLevel(waiting)) - 1);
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

    private static int MaxLevel(AllianceResearchDataRecord research) => AllianceResearchTables.Topic(research.DataKey)?.MaxLevel ?? 0;

    private static AllianceResearchLevelData? NextLevel(AllianceResearchDataRecord research) =>
        AllianceResearchTables.Topic(research.DataKey) is { } topic
            ? AllianceResearchRules.RowOf(AllianceResearchTables.Levels(topic.Key), AllianceResearchRules.NextLevel(research.Level, topic.MaxLevel))
            : null;
}
