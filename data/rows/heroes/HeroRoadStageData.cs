/*
 * Describes a hero road stage: its monster, the troops on both sides and the reward. FindBossStage
 * scans the given rows once, so they need no sorting by stage number.
 */
namespace Varnis.Data;

public sealed class HeroRoadStageData : BaseData
{
    public bool AutoMoveNext { get; set; }
    public double BossMinHp { get; set; }
    public long ChapterKey { get; set; }
    public long[]? EnemyTroopCountKeys { get; set; }
    public bool LastStage { get; set; }
    public long MonsterHp { get; set; }
    public int MonsterLv { get; set; }
    public float MonsterScale { get; set; }
    public long MonsterShield { get; set; }
    public long MonsterVisualKey { get; set; }
    public long MyTroopCount { get; set; }
    public float[]? MyTroopFirstRate { get; set; }
    public long[]? MyTroopKeys { get; set; }
    public long[]? NeedSurvivorForStar { get; set; }
    public long RewardId { get; set; }
    public int StageNumber { get; set; }

    /// <summary>The boss stage of a chapter: its stage with the highest number; of equal numbers, the later in the given order.</summary>
    public static HeroRoadStageData? FindBossStage(IEnumerable<HeroRoadStageData> rows, long chapterKey)
    {
        HeroRoadStageData? boss = null;
        foreach (var row in rows)
        {
            // The >= lets a later row win a tie: stages 3, 5, 5 return the second 5, where > would
            // keep the first. LastStage is not consulted, and a chapter without rows leaves the
            // result null.
            if (row.ChapterKey == chapterKey && (boss is null || row.StageNumber >= boss.StageNumber))
            {
                boss = row;
            }
        }

        return boss;
    }
}
