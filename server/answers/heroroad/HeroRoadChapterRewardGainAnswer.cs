using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Collecting the timed chapter reward: hero coins at the current chapter's hourly rate for the time since the last
/// collection, cut to the VIP level's maximum; refused before the settings' minimum time or with nothing accrued.
/// The accrual starts again from now.
/// </summary>
internal sealed class HeroRoadChapterRewardGainAnswer : Answer<HeroRoadChapterRewardGain>
{
    protected override Packet Reply(HeroRoadChapterRewardGain request, AnswerContext context)
    {
        var road = context.Player.HeroRoad;
        if (request.HeroRoadCurrentInfoInstanceId != road.CurrentInfo.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        var last = road.CurrentInfo.LastChapterRewardGainTime;
        var elapsed = last == default || context.UtcNow <= last ? TimeSpan.Zero : context.UtcNow - last;
        if (elapsed.TotalSeconds < SampleHeroRoadTables.Setting(ItemKey.BaseLordSettings.HeroRoadChapterRewardGetSeconds))
        {
            return AnswerContext.Refusal(HeroRoadRefusals.TooEarly);
        }

        var level = SampleVipTables.LevelAt(context.Player.PointHoldings.QuantityOf(ItemKey.Point.VipPoint));
        var max = SampleHeroRoadTables.MaxAccrualSeconds(level);
        var seconds = Math.Min(elapsed.TotalSeconds, max);
        var rate = HeroRoadProgress.CurrentChapter(road)?.RewardHeroCoinPerHour ?? 0;
        var coins = seconds <= 0 ? 0 : (long)(seconds * ((float)rate / 3600f));
        if (coins < 1)
        {
            return AnswerContext.Refusal(RefusalCodes.NothingToObtain);
        }

        var point = ItemUse.AddPoint(context, ItemKey.Point.HeroCoin, coins);
        road.CurrentInfo.LastChapterRewardGainTime = context.UtcNow;
        var info = road.CurrentInfoCopy();
        context.Changed(info, info.InstanceId);
        return new MyGameDataReply { PointDataRecords = [point.Record], HeroRoadCurrentInfoDataRecords = [info] };
    }
}
