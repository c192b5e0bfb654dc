using Varnis.Data;

namespace Varnis.Client;

/// <summary>Receives today's reward of a subscription's daily claim and shows it; a refusal shows nothing.</summary>
/// <remarks>Arguments: 0 the claim's table row, 1 the receiving player.</remarks>
public sealed class DailyClaimReceive : Command
{
    private Packets.DailyClaimRewardReceive? _packet;
    private CashShopRewards? _rewards;

    protected override void OnStart()
    {
        if (Arguments is not [DailyClaimData claim, User, ..])
        {
            Logger.WriteWarningLine("NO DAILY CLAIM.");
            Cancel();
            return;
        }

        _packet = new Packets.DailyClaimRewardReceive { VendorProductKey = claim.RelatedProductKey };
        Send();
    }

    private void Send()
    {
        _rewards = CashShopRewards.BeforeRequest();
        SendAndWait(_packet!, Accepted, Refused, _ => Send());
    }

    private void Accepted()
    {
        ClientWindows.Current.CloseWaitingMessage();
        CashShopRewards.Show(_rewards!.Newest(RewardReasonType.DailyClaim));
        Ok();
    }

    private void Refused()
    {
        ClientWindows.Current.CloseWaitingMessage();
        Cancel();
    }
}
