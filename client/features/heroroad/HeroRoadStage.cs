using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One stage of the hero road: the server's record of the player's best and last battle on it, with its stage and
/// chapter rows, which are looked up once when the object is made and kept when the record is replaced.
/// </summary>
public sealed class HeroRoadStage : RecordObject<HeroRoadStage, HeroRoadStageDataRecord>
{
    private readonly HeroRoadStageData? _stageData;
    private readonly HeroRoadChapterData? _chapterData;

    public HeroRoadStage(HeroRoadStageDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        var tables = DataManager.Required.DataCaches;
        _stageData = tables.HeroRoadStage.Find(record.DataKey);
        _chapterData = StageData is { } stage ? tables.HeroRoadChapter.Find(stage.ChapterKey) : null;
        RewardCenter = new HeroRoadStageRewardCenter(this, reporter);
        if (StageData is null || ChapterData is null)
        {
            Logger.WriteWarningLine("No stage row {0} or no chapter row for it.", record.DataKey);
        }
    }

    public HeroRoadStageData? StageData => _stageData;

    public HeroRoadChapterData? ChapterData => _chapterData;

    public HeroRoadStageRewardCenter RewardCenter { get; }

    public bool IsCleared => Record.Clear;

    /// <summary>The stage monster is down and its reward not yet taken.</summary>
    public bool AcquirableReward => Record.LastMonsterHp == 0 && !Record.RewardGain;

    public bool IsBattle => StageData?.StageNumber == 1;

    /// <summary>The chapter's stage with the highest number, whatever the row's own last-stage flag says.</summary>
    public bool IsBoss =>
        StageData is { } stage && ReferenceEquals(HeroRoadStageData.FindBossStage(DataManager.Required.DataCaches.HeroRoadStage.Values, stage.ChapterKey), stage);

    public MonsterVisualData? MonsterVisual => StageData is { } stage ? DataManager.Required.DataCaches.MonsterVisual.Find(stage.MonsterVisualKey) : null;

    public long MyTroopCount => StageData?.MyTroopCount ?? 0;

    /// <summary>The enemy troops in the row's order; a key without a count or troop row is left out.</summary>
    public IEnumerable<(TroopData Troop, long Count)> GetEnemyTroopCounts()
    {
        var tables = DataManager.Required.DataCaches;
        foreach (var key in StageData?.EnemyTroopCountKeys ?? [])
        {
            if (tables.TroopCount.Find(key) is { } count && tables.Troop.Find(count.TroopKey) is { } troop)
            {
                yield return (troop, count.TroopCount);
            }
        }
    }

    public long GetEnemyTroopCount(TroopCategory troopCategory) =>
        GetEnemyTroopCounts().Where(pair => pair.Troop.TroopCategory == troopCategory).Sum(static pair => pair.Count);

    public long EnemyTroopCount => GetEnemyTroopCounts().Sum(static pair => pair.Count);

    public long EnemyFootmanCount => GetEnemyTroopCount(TroopCategory.Infantry);

    public long EnemyRiderCount => GetEnemyTroopCount(TroopCategory.Rider);

    public long EnemyRangeCount => GetEnemyTroopCount(TroopCategory.Ranged);

    public float EnemyFootmanRate => EnemyRate(EnemyFootmanCount);

    public float EnemyRiderRate => EnemyRate(EnemyRiderCount);

    public float EnemyRangeRate => EnemyRate(EnemyRangeCount);

    /// <summary>The troop kinds the player fights with, in the row's order; a key without a troop row is left out.</summary>
    public IEnumerable<TroopData> GetMyTroopDatas()
    {
        var troops = DataManager.Required.DataCaches.Troop;
        return (StageData?.MyTroopKeys ?? []).Select(key => troops.Find(key)).OfType<TroopData>();
    }

    public long MyFootmanTypeCount => GetMyTroopDatas().LongCount(static troop => troop.TroopCategory == TroopCategory.Infantry);

    public long MyRiderTypeCount => GetMyTroopDatas().LongCount(static troop => troop.TroopCategory == TroopCategory.Rider);

    public long MyRangeTypeCount => GetMyTroopDatas().LongCount(static troop => troop.TroopCategory == TroopCategory.Ranged);

    public long MyTroopCategoryCount => GetMyTroopDatas().Select(static troop => troop.TroopCategory).Distinct().LongCount();

    public float MyFirstFootmanRate => HeroRoadTroopRates.FirstRate(StageData?.MyTroopFirstRate, 0);

    public float MyFirstRiderRate => HeroRoadTroopRates.FirstRate(StageData?.MyTroopFirstRate, 1);

    public float MyFirstRangeRate => HeroRoadTroopRates.FirstRate(StageData?.MyTroopFirstRate, 2);

    private float EnemyRate(long count)
    {
        var total = EnemyTroopCount;
        return total == 0 ? 0f : (float)count / total;
    }
}
