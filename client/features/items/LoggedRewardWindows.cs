namespace Varnis.Client;

/// <summary>The stand-in for the reward windows until they are installed: every call becomes a log line.</summary>
public sealed class LoggedRewardWindows : IRewardWindows
{
    public void OpenCardNoticeMessage() => Log.WriteLine("OPEN : CardNoticeMessage {0}", UiParameterContainer.UserTitleDataForCardNoticeMessage?.Key);

    public void OpenBossMonsterAReward() => Opened("BossMonsterAReward");

    public void OpenVipRewardPopup() => Opened("VipRewardPopup");

    public void OpenRandomBoxResultPopup() => Opened("RandomBoxResultPopup");

    public void PlayDonation(AllianceResearch research, Reward reward) =>
        Log.WriteLine("DONATION : {0} {1}", research.Record.InstanceId, reward.Record.InstanceId);

    private static void Opened(string window) => Log.WriteLine("OPEN : {0} {1}", window, UiParameterContainer.Reward?.Record.InstanceId);
}
