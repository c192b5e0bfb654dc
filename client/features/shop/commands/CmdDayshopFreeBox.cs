using Varnis.Data;

namespace Varnis.Client;

/// <summary>Takes the day shop's free box of today and shows what it held; a refusal says the box could not be given.</summary>
public sealed class CmdDayshopFreeBox : Command
{
    public const string FreeRewardKey = "$str_ui_vip_free_reward";

    private CashShopRewards? _rewards;

    protected override void OnStart()
    {
        OnDestroyed += static _ => ClientWindows.Current.CloseWaitingMessage();
        Send();
    }

    private void Send()
    {
        _rewards = CashShopRewards.BeforeRequest();
        SendAndWait(new Packets.DayShopDailyFreeReward(), Accepted, Refused, _ => Send());
    }

    private void Accepted()
    {
        ClientWindows.Current.CloseWaitingMessage();
        CashShopRewards.Show(_rewards!.Newest(RewardReasonType.DayShopDailyFreeReward, user: My.User?.Record.InstanceId));
        Ok();
    }

    private void Refused()
    {
        UiSystem.Required.ShowOkMessage(
            LocaleStringSystem.Text(VendorProductPurchase.ReceivingFailKey).Replace("{0}", LocaleStringSystem.Text(FreeRewardKey), StringComparison.Ordinal), null);
        ClientWindows.Current.CloseWaitingMessage();
        Cancel();
    }
}
