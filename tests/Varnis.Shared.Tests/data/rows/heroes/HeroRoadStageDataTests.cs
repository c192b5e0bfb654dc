/*
 * Checks which stage FindBossStage picks for a chapter from a mixed sequence of stages.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class HeroRoadStageDataTests
{
    private static HeroRoadStageData Stage(long key, long chapter, int number) =>
        new() { Key = key, ChapterKey = chapter, StageNumber = number };

    [Fact]
    public void BossStageIsTheHighestNumberOfTheChapter()
    {
        // Chapter 10's boss is neither first nor last in the array, and stage 3 has a higher
        // number but belongs to chapter 20, so both the filter and the comparison are tested.
        var stages = new[] { Stage(1, 10, 1), Stage(2, 10, 3), Stage(3, 20, 9), Stage(4, 10, 2) };

        Assert.Equal(2, HeroRoadStageData.FindBossStage(stages, 10)?.Key);
        Assert.Equal(3, HeroRoadStageData.FindBossStage(stages, 20)?.Key);
    }

    [Fact]
    public void OfTwoStagesSharingTheHighestNumberTheLaterIsTheBoss()
    {
        // Keys 1 and 2 tie at number 5, and the later one in the sequence wins, so the order of
        // the input matters.
        var stages = new[] { Stage(1, 10, 5), Stage(2, 10, 5), Stage(3, 10, 4) };

        Assert.Equal(2, HeroRoadStageData.FindBossStage(stages, 10)?.Key);
    }

    [Fact]
    public void AChapterWithoutStagesHasNoBoss()
    {
        Assert.Null(HeroRoadStageData.FindBossStage([Stage(1, 10, 1)], 11));
    }
}
