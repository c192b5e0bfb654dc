using Engine.Loop;

namespace Varnis.Data;

/// <summary>The prototype's built-in chapter 1: five stages of tier-1 foot soldiers and archers, three enemy battles each.</summary>
public static class TempHeroesRoadStageData
{
    // Built once per engine instance, as the tools' data manager whose troop table it reads.
    private static readonly InstanceSlot<List<HeroesRoadStageData>> Slot = new(static _ => Build());

    public static IReadOnlyList<HeroesRoadStageData> Stages => Slot.Current;

    public static IEnumerable<HeroesRoadStageData> GetStageData(int chapterIndex) =>
        Stages.Where(stage => stage.ChapterIndex == chapterIndex).OrderBy(stage => stage.StageIndex);

    private static List<HeroesRoadStageData> Build() =>
    [
        Stage(1, 250, 125, 125),
        Stage(2, 300, 150, 150),
        Stage(3, 350, 175, 175),
        Stage(4, 400, 200, 200),
        Stage(5, 500, 250, 250),
    ];

    // The first battle mirrors the player's troop; the two others are the same in every stage.
    private static HeroesRoadStageData Stage(int stageIndex, long marchCountMax, long infantry, long archers) =>
        HeroesRoadStageData.Create(1, stageIndex, marchCountMax)
            .AddMyTroop(TroopType.InfantryLight, 1, infantry).AddMyTroop(TroopType.RangedArcher, 1, archers)
            .AddEnemyTroop(1, TroopType.InfantryLight, 1, infantry).AddEnemyTroop(1, TroopType.RangedArcher, 1, archers)
            .AddEnemyTroop(2, TroopType.InfantryLight, 1, 100).AddEnemyTroop(2, TroopType.RangedArcher, 1, 150)
            .AddEnemyTroop(3, TroopType.InfantryLight, 1, 130).AddEnemyTroop(3, TroopType.RangedArcher, 1, 120);
}
