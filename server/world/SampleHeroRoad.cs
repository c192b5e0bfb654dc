using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's hero road: a record for every chapter and stage of the sample tables from the start, the
/// current info (no stage started, an empty deck, no chapter reward collected yet) and the barter stocks bought
/// from. The answers read and change it under the world's lock.
/// </summary>
internal sealed class SampleHeroRoad : IPlayerPart
{
    public const long CurrentInfoInstanceId = 4401;
    private const long FirstChapterInstanceId = 4410;
    private const long FirstStageInstanceId = 4420;
    private const long FirstStockInstanceId = 4480;

    // Each hero in the deck brings this many more troops home from a stage battle.
    private const long SurvivorsPerHero = 50;

    private readonly List<HeroRoadChapterDataRecord> _chapters;
    private readonly List<HeroRoadStageDataRecord> _stages;
    private readonly Dictionary<long, BarterStockDataRecord> _stocks = [];
    private readonly long _userInstanceId;

    public SampleHeroRoad(long userInstanceId)
    {
        _userInstanceId = userInstanceId;
        CurrentInfo = new() { InstanceId = CurrentInfoInstanceId, UserInstanceId = userInstanceId };
        _chapters = [.. SampleHeroRoadTables.Chapters.OrderBy(static c => c.ChapterNumber).Select((c, i) => new HeroRoadChapterDataRecord
        {
            InstanceId = FirstChapterInstanceId + i,
            DataKey = c.Key,
            UserInstanceId = _userInstanceId,
        })];
        _stages = [.. SampleHeroRoadTables.Stages.OrderBy(static s => s.Key).Select((s, i) => new HeroRoadStageDataRecord
        {
            InstanceId = FirstStageInstanceId + i,
            DataKey = s.Key,
            LastMonsterHp = s.MonsterHp,
            UserInstanceId = _userInstanceId,
        })];
    }

    public HeroRoadCurrentInfoDataRecord CurrentInfo { get; }

    public IReadOnlyList<HeroRoadChapterDataRecord> Chapters => _chapters;

    public IReadOnlyList<HeroRoadStageDataRecord> Stages => _stages;

    public IEnumerable<BarterStockDataRecord> Stocks => _stocks.Values;

    public HeroRoadStageDataRecord? Stage(long instanceId) => _stages.Find(s => s.InstanceId == instanceId);

    public HeroRoadChapterDataRecord? Chapter(long instanceId) => _chapters.Find(c => c.InstanceId == instanceId);

    public HeroRoadChapterDataRecord? ChapterOfKey(long key) => _chapters.Find(c => c.DataKey == key);

    public HeroRoadStageDataRecord? StageOfKey(long key) => _stages.Find(s => s.DataKey == key);

    /// <summary>The stock of an offer, made full at <paramref name="now"/> the first time it is asked for.</summary>
    public BarterStockDataRecord Stock(Varnis.Data.BarterRestockData offer, DateTime now)
    {
        if (!_stocks.TryGetValue(offer.Key, out var stock))
        {
            stock = new BarterStockDataRecord
            {
                InstanceId = FirstStockInstanceId + _stocks.Count,
                DataKey = offer.Key,
                Quantity = offer.RestockAmount,
                RestockTime = now,
                UserInstanceId = _userInstanceId,
            };
            _stocks[offer.Key] = stock;
        }

        return stock;
    }

    /// <summary>
    /// The scripted outcome of a stage battle: the enemy takes half its number off the player's troops, each hero of
    /// the deck brings some more home, and the enemy loses as many as the player fought with.
    /// </summary>
    /// <summary>The chapters, the stages and the place on the road; the barter stocks come when the barter window asks for them.</summary>
    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.HeroRoadChapterDataRecords = [.. _chapters.Select(Copy)];
        reply.HeroRoadCurrentInfoDataRecords = [CurrentInfoCopy()];
        reply.HeroRoadStageDataRecords = [.. _stages.Select(Copy)];
    }

    public static (long Survivors, long EnemySurvivors) Fight(long troops, long enemy, int heroes)
    {
        var survivors = Math.Clamp(troops - (enemy / 2) + (SurvivorsPerHero * heroes), 0, troops);
        return (survivors, Math.Max(0, enemy - troops));
    }

    /// <summary>Stars for the survivors: one for each threshold reached, in order.</summary>
    public static int Stars(long survivors, long[]? thresholds)
    {
        var stars = 0;
        foreach (var need in thresholds ?? [])
        {
            if (survivors < need)
            {
                break;
            }

            stars++;
        }

        return Math.Min(stars, 3);
    }

    public static HeroRoadStageDataRecord Copy(HeroRoadStageDataRecord s) => new()
    {
        BestStarCount = s.BestStarCount,
        BestSurvivorCount = s.BestSurvivorCount,
        Clear = s.Clear,
        DataKey = s.DataKey,
        EnemySurvivorCount = s.EnemySurvivorCount,
        InstanceId = s.InstanceId,
        LastMonsterHp = s.LastMonsterHp,
        LastMonsterHpUpdateTime = s.LastMonsterHpUpdateTime,
        RewardGain = s.RewardGain,
        StarCount = s.StarCount,
        SurvivorCount = s.SurvivorCount,
        UserInstanceId = s.UserInstanceId,
    };

    public static HeroRoadChapterDataRecord Copy(HeroRoadChapterDataRecord c) => new() { ClearTime = c.ClearTime, DataKey = c.DataKey, InstanceId = c.InstanceId, UserInstanceId = c.UserInstanceId };

    public HeroRoadCurrentInfoDataRecord CurrentInfoCopy() => new()
    {
        Index1HeroInstanceId = CurrentInfo.Index1HeroInstanceId,
        Index2HeroInstanceId = CurrentInfo.Index2HeroInstanceId,
        Index3HeroInstanceId = CurrentInfo.Index3HeroInstanceId,
        InstanceId = CurrentInfo.InstanceId,
        LastChapterRewardGainTime = CurrentInfo.LastChapterRewardGainTime,
        StageInstanceId = CurrentInfo.StageInstanceId,
        UserInstanceId = CurrentInfo.UserInstanceId,
    };

    public static BarterStockDataRecord Copy(BarterStockDataRecord s) => new() { DataKey = s.DataKey, InstanceId = s.InstanceId, Quantity = s.Quantity, RestockTime = s.RestockTime, UserInstanceId = s.UserInstanceId };
}
