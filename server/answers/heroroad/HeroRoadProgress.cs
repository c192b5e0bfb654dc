using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>What the hero-road answers share: which stages are open, what a stage's reward holds and the chapter the player is on.</summary>
internal static class HeroRoadProgress
{
    /// <summary>
    /// A stage is open when the one before it in its chapter is cleared; the first stage of a chapter when the chapter
    /// before it is cleared (the first chapter's always).
    /// </summary>
    public static bool IsOpen(SampleHeroRoad road, HeroRoadStageData stage)
    {
        if (SampleHeroRoadTables.Chapter(stage.ChapterKey) is not { } chapter)
        {
            return false;
        }

        if (stage.StageNumber > 1)
        {
            var before = SampleHeroRoadTables.Stages.FirstOrDefault(s => s.ChapterKey == stage.ChapterKey && s.StageNumber == stage.StageNumber - 1);
            return before is not null && road.StageOfKey(before.Key)?.Clear == true;
        }

        var previous = SampleHeroRoadTables.Chapters.FirstOrDefault(c => c.ChapterNumber == chapter.ChapterNumber - 1);
        return previous is null || road.ChapterOfKey(previous.Key) is { ClearTime: var cleared } && cleared != default;
    }

    /// <summary>Every row of the stage's reward sets that gives something, in table order.</summary>
    public static IEnumerable<RewardRandomData> Reward(HeroRoadStageData stage) =>
        SampleTables.Modules(stage.RewardId).SelectMany(m => SampleTables.RandomSet(m.RewardRandomSetId)).Where(static r => r.Ratio > 0 && r.Quantity > 0);

    /// <summary>The chapter row of the current stage; the lowest chapter before any stage is started.</summary>
    public static HeroRoadChapterData? CurrentChapter(SampleHeroRoad road) =>
        road.Stage(road.CurrentInfo.StageInstanceId) is { } current && SampleHeroRoadTables.Stage(current.DataKey) is { } row
            ? SampleHeroRoadTables.Chapter(row.ChapterKey)
            : SampleHeroRoadTables.Chapters.OrderBy(static c => c.ChapterNumber).FirstOrDefault();

    /// <summary>A reward record of the hero road's stage-clear reason, caused by the stage.</summary>
    public static RewardDataRecord Record(AnswerContext context, long stageInstanceId, RewardResult[] results) => new()
    {
        CauseInstanceId = stageInstanceId,
        CreateTime = context.UtcNow,
        InstanceId = context.World.NextInstanceId(),
        Reason = RewardReasonType.HeroRoadStageClear,
        Results = results,
        UserInstanceId = context.Player.UserId,
    };
}
