/*
 * Names a vendor product by key to claim its daily reward.
 */
namespace Varnis.Packets;

public sealed class DailyClaimRewardReceive : Packet
{
    public long VendorProductKey { get; set; }
}
