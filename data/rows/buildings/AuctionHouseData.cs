/*
 * Auction house level row, adding request amount, transport volume and fee rate.
 */
namespace Varnis.Data;

public sealed class AuctionHouseData : BuildingLevelBaseData
{
    public int ResourceRequestAmount { get; set; }
    public float TransportFeeRate { get; set; }
    public int TransportVolume { get; set; }
}
