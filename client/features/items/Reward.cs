/*
 * Holds one granted reward's record and relays its publishing to listeners. Construction has a
 * side effect: for the local player's battle or achievement rewards it looks for a won title, puts
 * the title's row in UiParameterContainer and opens the card through RewardWindows.Current.
 * RewardManager creates these objects and handles the windows of other reasons itself.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// What the server granted a player and why. A title won in battle or by a unique achievement is shown on a title
/// card as soon as the local player's reward arrives.
/// </summary>
public sealed class Reward : IRecordHolder<RewardDataRecord>
{
    private readonly RewardUserCenter _userCenter;
    private readonly RewardRewardResultManipulatorCenter _rewardResultManipulatorCenter;

    public Reward(RewardDataRecord record, IReporter? reporter)
    {
        Record = record;
        Logger = new Logging(string.Format("{0}:{1}", record.InstanceId, nameof(Reward)), reporter);
        _rewardResultManipulatorCenter = new RewardRewardResultManipulatorCenter(this);
        _userCenter = new RewardUserCenter(this);
        // Must follow the assignments of Record and Logger, which it reads. Replacing Record later
        // shows no card.
        ShowTitleCard();
    }

    public event Action<Reward>? OnRecordChanged;

    public RewardDataRecord Record { get; set; }

    public RewardUserCenter UserCenter => _userCenter;

    public RewardRewardResultManipulatorCenter RewardResultManipulatorCenter => _rewardResultManipulatorCenter;

    private Logging Logger { get; }

    public void Shout() => OnRecordChanged?.Invoke(this);

    private void ShowTitleCard()
    {
        if (Record.UserInstanceId != My.UserInstanceId
            || Record.Reason is not (RewardReasonType.ClearingMonsterSquad or RewardReasonType.PvpBattle or RewardReasonType.UniqueAchievement))
        {
            return;
        }

        // Null results count as none. With several titles, only the first gets a card.
        var titles = (Record.Results ?? []).Where(result => result.Type == RewardResultType.UserTitle).ToList();
        if (titles.Count == 0)
        {
            return;
        }

        var title = ItemTables.Caches.UserTitle.Find(titles[0].DataKey);
        if (title is null)
        {
            Logger.WriteWarningLine("NOT EXIST : UserTitleData {0}", titles[0].DataKey);
        }

        // The window call takes no argument, so the title must be stored first. A missing row
        // stores null and the card still opens.
        UiParameterContainer.UserTitleDataForCardNoticeMessage = title;
        RewardWindows.Current.OpenCardNoticeMessage();
    }
}
