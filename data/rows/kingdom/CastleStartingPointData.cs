/*
 * Ties a minimum and a maximum range to a kingdom key.
 */
namespace Varnis.Data;

public sealed class CastleStartingPointData : BaseData
{
    public long KingdomDataKey { get; set; }
    public int MaxRange { get; set; }
    public int MinRange { get; set; }
}
