/*
 * Keeps a user's points with the time of their last update; a new day resets nothing here.
 */
namespace Varnis.Shared.DataRecords;

public sealed class TodayTimerHelpHonorPointDataRecord
{
    public DateTime LastUpdateTime { get; set; }
    public long Point { get; set; }
    public long UserInstanceId { get; set; }
}
