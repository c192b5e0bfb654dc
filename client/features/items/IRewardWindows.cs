namespace Varnis.Client;

/// <summary>
/// The windows that received rewards open by their reason, and the donation animation of an alliance research. The
/// reward to show is in <see cref="UiParameterContainer.Reward"/> (the title card's row in
/// <see cref="UiParameterContainer.UserTitleDataForCardNoticeMessage"/>) when a call is made.
/// </summary>
public interface IRewardWindows
{
    void OpenCardNoticeMessage();

    void OpenBossMonsterAReward();

    void OpenVipRewardPopup();

    void OpenRandomBoxResultPopup();

    /// <summary>Plays the donation of <paramref name="reward"/> on the research and shows the research's state.</summary>
    void PlayDonation(AllianceResearch research, Reward reward);
}
