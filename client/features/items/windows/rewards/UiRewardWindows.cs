namespace Varnis.Client.UI;

/// <summary>
/// The reward windows of the interface. A random box's reward and the daily VIP box have their own lists and a title
/// card its notice; a boss monster's reward has its own window;
/// a donation brings up the popup of its research's new state.
/// </summary>
public sealed class UiRewardWindows(UiSystem registry) : IRewardWindows
{
    private readonly LoggedRewardWindows _logged = new();

    public void OpenCardNoticeMessage() => registry.Open<CardNoticeMessage>();

    public void OpenBossMonsterAReward() => registry.Open<BossMonsterAReward>();

    public void OpenVipRewardPopup() => registry.Open<VipRewardPopup>();

    public void OpenRandomBoxResultPopup() => registry.Open<RandomBoxResultPopup>();

    public void PlayDonation(AllianceResearch research, Reward reward)
    {
        _logged.PlayDonation(research, reward);
        AllianceResearchHelper.StatePopup(research);
    }
}
