using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Starting a chapter of the player's: the current stage becomes the given stage of it, or with stage 0 its first
/// open stage not yet cleared (its last stage when all are).
/// </summary>
internal sealed class HeroRoadChapterStartAnswer : Answer<HeroRoadChapterStart>
{
    protected override Packet Reply(HeroRoadChapterStart request, AnswerContext context)
    {
        var road = context.Player.HeroRoad;
        if (road.Chapter(request.HeroRoadChapterInstanceId) is not { } chapter)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        var rows = SampleHeroRoadTables.Stages.Where(s => s.ChapterKey == chapter.DataKey).OrderBy(static s => s.StageNumber).ToList();
        var target = request.HeroRoadStageInstanceId != 0
            ? rows.Find(r => road.Stage(request.HeroRoadStageInstanceId)?.DataKey == r.Key)
            : rows.Find(r => road.StageOfKey(r.Key)?.Clear == false && HeroRoadProgress.IsOpen(road, r)) ?? rows.LastOrDefault();
        if (target is null || !HeroRoadProgress.IsOpen(road, target) || road.StageOfKey(target.Key) is not { } stage)
        {
            return AnswerContext.Refusal(HeroRoadRefusals.StageLocked);
        }

        road.CurrentInfo.StageInstanceId = stage.InstanceId;
        var info = road.CurrentInfoCopy();
        context.Changed(info, info.InstanceId);
        return new MyGameDataReply { HeroRoadCurrentInfoDataRecords = [info] };
    }
}
