using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A hero-road stage battle: an open stage of the player's, at most three distinct heroes of the player's with the
/// leader among them, and troops of the stage's own kinds only. The server fights with the stage's own troop total
/// whatever split it was sent (the split only shapes the client's picture); the scripted outcome is written to the
/// stage, and a first clear opens the next stage, starts the chapter reward's accrual and lists the stage's reward.
/// </summary>
internal sealed class HeroRoadStageBattleAnswer : Answer<HeroRoadStageBattle>
{
    private const int MaxHeroes = 3;

    protected override Packet Reply(HeroRoadStageBattle request, AnswerContext context)
    {
        var road = context.Player.HeroRoad;
        if (road.Stage(request.HeroRoadStageInstnaceId) is not { } stage || SampleHeroRoadTables.Stage(stage.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (!HeroRoadProgress.IsOpen(road, row))
        {
            return AnswerContext.Refusal(HeroRoadRefusals.StageLocked);
        }

        var heroes = request.HeroInstanceIds ?? [];
        if (heroes.Length > MaxHeroes || heroes.Distinct().Count() != heroes.Length || heroes.Any(id => context.Player.Heroes.Hero(id) is null)
            || (request.LeaderHeroInstanceId != 0 && !heroes.Contains(request.LeaderHeroInstanceId)))
        {
            return AnswerContext.Refusal(HeroRoadRefusals.WrongHeroes);
        }

        var kinds = row.MyTroopKeys ?? [];
        if ((request.HeroSquadTroops ?? []).Any(t => t.TroopCount < 0 || !kinds.Contains(t.TroopDataKey)))
        {
            return AnswerContext.Refusal(HeroRoadRefusals.WrongTroops);
        }

        var (survivors, enemySurvivors) = SampleHeroRoad.Fight(row.MyTroopCount, SampleHeroRoadTables.EnemyTotal(row), heroes.Length);
        var stars = SampleHeroRoad.Stars(survivors, row.NeedSurvivorForStar);
        stage.SurvivorCount = survivors;
        stage.EnemySurvivorCount = enemySurvivors;
        stage.StarCount = stars;
        stage.BestStarCount = Math.Max(stage.BestStarCount, stars);
        stage.BestSurvivorCount = Math.Max(stage.BestSurvivorCount, survivors);
        var reply = new RecordSet();
        if (stars > 0 && !stage.Clear)
        {
            FirstClear(context, road, stage, row, reply);
        }

        var stageCopy = SampleHeroRoad.Copy(stage);
        context.Changed(stageCopy, stageCopy.InstanceId);
        reply.Add(stageCopy);
        var info = road.CurrentInfoCopy();
        context.Changed(info, info.InstanceId);
        reply.Add(info);
        return reply.ToReply();
    }

    private static void FirstClear(AnswerContext context, SampleHeroRoad road, HeroRoadStageDataRecord stage, Varnis.Data.HeroRoadStageData row, RecordSet reply)
    {
        stage.Clear = true;
        stage.LastMonsterHp = 0;
        stage.LastMonsterHpUpdateTime = context.UtcNow;
        if (road.CurrentInfo.LastChapterRewardGainTime == default)
        {
            road.CurrentInfo.LastChapterRewardGainTime = context.UtcNow;
        }

        var next = SampleHeroRoadTables.Stages.FirstOrDefault(s => s.ChapterKey == row.ChapterKey && s.StageNumber == row.StageNumber + 1);
        if (next is null && road.ChapterOfKey(row.ChapterKey) is { } chapter)
        {
            chapter.ClearTime = context.UtcNow;
            var copy = SampleHeroRoad.Copy(chapter);
            context.Changed(copy, copy.InstanceId);
            reply.Add(copy);
            var number = SampleHeroRoadTables.Chapter(row.ChapterKey)?.ChapterNumber ?? 0;
            var nextChapter = SampleHeroRoadTables.Chapters.FirstOrDefault(c => c.ChapterNumber == number + 1);
            next = nextChapter is null ? null : SampleHeroRoadTables.Stages.FirstOrDefault(s => s.ChapterKey == nextChapter.Key && s.StageNumber == 1);
        }

        road.CurrentInfo.StageInstanceId = (next is null ? null : road.StageOfKey(next.Key))?.InstanceId ?? stage.InstanceId;

        // The reward waits to be collected: the record lists what the stage gives, from nothing.
        var results = HeroRoadProgress.Reward(row).Select(static r => new RewardResult { Type = HeroRoadRewards.ResultType(r.Type), DataKey = r.RewardId, PreviousQuantity = 0, Quantity = r.Quantity }).ToArray();
        var reward = HeroRoadProgress.Record(context, stage.InstanceId, results);
        context.Changed(reward, reward.InstanceId);
        reply.Add(reward);
    }
}
