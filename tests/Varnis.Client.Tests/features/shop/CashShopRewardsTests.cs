/*
 * Checks how the cash shop picks out the reward that a request brought. BeforeRequest must be
 * called before the reply's rewards are stored, because rewards already held at that moment are
 * left out; Newest then searches the later ones by reason and, if given, by cause.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Shop;

public sealed class CashShopRewardsTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly ItemsHost _host = new();

    public CashShopRewardsTests() => _host.SignIn();

    public void Dispose() => _host.Dispose();

    private void Hold(long iid, RewardReasonType reason, long cause, double minutes) =>
        _host.Managers.RewardManager.Upsert([new RewardDataRecord { InstanceId = iid, Reason = reason, CauseInstanceId = cause, CreateTime = Noon.AddMinutes(minutes), UserInstanceId = ItemsHost.Me }]);

    [Fact]
    public void OnlyARewardTheReplyBrought_IsTheResult_TheNewestOfItsReasonAndCause()
    {
        // Reward 1 has the latest time of them all, so choosing by time alone would wrongly return
        // it.
        Hold(1, RewardReasonType.VendorProductPurchase, 15007, 30);
        var rewards = CashShopRewards.BeforeRequest();
        Assert.Null(rewards.Newest(RewardReasonType.VendorProductPurchase, 15007));

        Hold(2, RewardReasonType.VendorProductPurchase, 15007, 10);
        Hold(3, RewardReasonType.VendorProductPurchase, 15007, 10);
        Hold(4, RewardReasonType.VendorProductPurchase, 15008, 20);
        Hold(5, RewardReasonType.VendorProductRecovery, 15008, 25);

        // Rewards 2 and 3 share minute 10, and the one stored first wins the tie.
        Assert.Equal(2, rewards.Newest(RewardReasonType.VendorProductPurchase, 15007)!.Record.InstanceId);
        // Without a cause, the reason alone decides.
        Assert.Equal(5, rewards.Newest(RewardReasonType.VendorProductRecovery)!.Record.InstanceId);
        Assert.Null(rewards.Newest(RewardReasonType.VendorProductRecovery, 15007));
    }
}
