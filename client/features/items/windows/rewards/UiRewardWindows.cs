namespace Varnis.Client.UI;

/// <summary>
/// The reward windows of the interface. A random box's reward has its own list and a title card its notice; a boss
/// monster's and a daily VIP reward show their results in the common reward popup until their own windows stand; the
/// donation is still told in the log.
/// </summary>
public sealed class UiRewardWindows(UiSystem registry) : IRewardWindows
{
    private readonly LoggedRewardWindows _logged = new();

    public void OpenCardNoticeMessage() => registry.Open<CardNoticeMessage>();

    public void OpenBossMonsterAReward() => registry.Open<RewardCommonPopup2>();

    public void OpenVipRewardPopup() => registry.Open<RewardCommonPopup2>();

    public void OpenRandomBoxResultPopup() => registry.Open<RandomBoxResultPopup>();

    public void PlayDonation(AllianceResearch research, Reward reward) => _logged.PlayDonation(research, reward);
}
