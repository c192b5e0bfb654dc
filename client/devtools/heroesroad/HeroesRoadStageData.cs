using Core;
using Varnis.Client;

namespace Varnis.Data;

/// <summary>One hero-road stage of the developers' prototype: the player's troop and the enemy troop of each battle, as (troop key, count) pairs.</summary>
public sealed class HeroesRoadStageData
{
    private static readonly Logging Logger = new(nameof(HeroesRoadStageData), Log.Instance);

    private HeroesRoadStageData(int chapterIndex, int stageIndex, long marchCountMax)
    {
        ChapterIndex = chapterIndex;
        StageIndex = stageIndex;
        MarchCountMax = marchCountMax;
    }

    public int ChapterIndex { get; }

    public int StageIndex { get; }

    /// <summary>Held for the stage; the prototype does not read it.</summary>
    public long MarchCountMax { get; }

    public List<(long Key, long Count)> MyTroopDatas { get; } = [];

    public Dictionary<int, List<(long Key, long Count)>> EnemyTroopDatas { get; } = [];

    public static HeroesRoadStageData Create(int chapterIndex, int stageIndex, long marchCountMax) => new(chapterIndex, stageIndex, marchCountMax);

    public HeroesRoadStageData AddMyTroop(TroopType troopType, int tier, long count) =>
        FindKey(troopType, tier) is { } key ? AddMyTroop(key, count) : this;

    public HeroesRoadStageData AddMyTroop(long key, long count)
    {
        MyTroopDatas.Add((key, count));
        return this;
    }

    public HeroesRoadStageData AddEnemyTroop(int battleIndex, TroopType troopType, int tier, long count) =>
        FindKey(troopType, tier) is { } key ? AddEnemyTroop(battleIndex, key, count) : this;

    public HeroesRoadStageData AddEnemyTroop(int battleIndex, long key, long count)
    {
        if (!EnemyTroopDatas.TryGetValue(battleIndex, out var troops))
        {
            troops = [];
            EnemyTroopDatas.Add(battleIndex, troops);
        }

        troops.Add((key, count));
        return this;
    }

    // A kind the troop table lacks is left out of the stage, with a line saying which.
    private static long? FindKey(TroopType troopType, int tier)
    {
        var row = DataManagerForEditor.Instance.DataCaches.Troop.Values.FirstOrDefault(troop => troop.TroopType == troopType && troop.Tier == tier);
        if (row is null)
        {
            Logger.WriteErrorLine("NO TROOP ROW : {0} tier {1}", troopType, tier);
        }

        return row?.Key;
    }
}
