using Core;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The player's place on the hero road: the deck of three heroes, the current stage and the last collection of the
/// chapter reward. Each publishing books the moment the chapter reward becomes full, in place of any earlier booking.
/// </summary>
public sealed class HeroRoadCurrentInfo(HeroRoadCurrentInfoDataRecord record, IReporter? reporter)
    : RecordObject<HeroRoadCurrentInfo, HeroRoadCurrentInfoDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The deck's hero ids: captain, first aide, second aide; 0 for an empty seat.</summary>
    public (long Captain, long Aide1, long Aide2) Deck => (Record.Index1HeroInstanceId, Record.Index2HeroInstanceId, Record.Index3HeroInstanceId);

    public override void Shout()
    {
        base.Shout();
        ReserveRewardFullStateEvent();
    }

    /// <summary>Books the reward-full notice for the moment the accrual reaches its maximum; nothing when it has.</summary>
    public void ReserveRewardFullStateEvent()
    {
        var left = HeroRoadChapterRewardAccrual.UntilFull(ServerTime.AsUtc(Record.LastChapterRewardGainTime), TimeHelper.UtcNow, HeroRoadMain.ChapterMaxRewardTimeCountPlus);
        if (left is not { } delay)
        {
            return;
        }

        Reserver.Cancel(this);
        Reserver.Add(this, () => GameStateHelper.FinishHeroRoadCurrentInfo(this), delay);
    }
}
