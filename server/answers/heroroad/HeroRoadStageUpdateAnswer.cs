using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The hero road as it stands, for the window that opens on it: the current info, the chapters and the stages.</summary>
internal sealed class HeroRoadStageUpdateAnswer : Answer<HeroRoadStageUpdate>
{
    protected override Packet Reply(HeroRoadStageUpdate request, AnswerContext context)
    {
        var road = context.Player.HeroRoad;
        if (request.HeroRoadCurrentInfoInstanceId != road.CurrentInfo.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        return new MyGameDataReply
        {
            HeroRoadChapterDataRecords = [.. road.Chapters.Select(SampleHeroRoad.Copy)],
            HeroRoadCurrentInfoDataRecords = [road.CurrentInfoCopy()],
            HeroRoadStageDataRecords = [.. road.Stages.Select(SampleHeroRoad.Copy)],
        };
    }
}
