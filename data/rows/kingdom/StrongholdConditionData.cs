/*
 * Ties a weighted stronghold key to minimum and maximum kingdom age in days and prosperity; the
 * limits are only stored here.
 */
namespace Varnis.Data;

public sealed class StrongholdConditionData : BaseData
{
    public int MaximumKingdomAgeDays { get; set; }
    public int MaximumKingdomProsperity { get; set; }
    public int MinimumKingdomAgeDays { get; set; }
    public int MinimumKingdomProsperity { get; set; }
    public long StrongholdDataKey { get; set; }
    public int Weight { get; set; }
}
