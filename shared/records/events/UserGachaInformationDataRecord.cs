/*
 * Tracks a user's free gacha draws and pick-up points. Normal and premium draws have separate last
 * times, but a count is kept for normal ones alone.
 */
namespace Varnis.Shared.DataRecords;

public sealed class UserGachaInformationDataRecord
{
    public long InstanceId { get; set; }
    public DateTime LastNormalFreeGachaTime { get; set; }
    public DateTime LastPremiumFreeGachaTime { get; set; }
    public int NormalFreeGachaCount { get; set; }
    public long PickUpPoint { get; set; }
    public long UserInstanceId { get; set; }
}
