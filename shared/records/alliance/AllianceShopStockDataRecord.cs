/*
 * Describes one item of an alliance shop's stock with its price and availability.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class AllianceShopStockDataRecord
{
    public long AllianceInstanceId { get; set; }
    public long Available { get; set; }
    public bool Deleted { get; set; }
    public long GoodsDataKey { get; set; }
    public GoodsType GoodsType { get; set; }
    public long InstanceId { get; set; }
    /// <summary>
    /// Empty rather than null at first, so a loop over an unfilled record runs zero times.
    /// </summary>
    public NextLevelStock[] NextLevelStocks { get; set; } = [];
    public long Price { get; set; }
}
