using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A player's honour points of the day from helping alliance timers, and what the last change added.</summary>
public sealed class TodayTimerHelpHonorPoint : RecordObject<TodayTimerHelpHonorPoint, TodayTimerHelpHonorPointDataRecord>
{
    public TodayTimerHelpHonorPoint(TodayTimerHelpHonorPointDataRecord record, IReporter? reporter)
        : base(record, record.UserInstanceId, reporter) => PrevQuantity = record.Point;

    public long PrevQuantity { get; private set; }

    public long LastAddedQuantity { get; private set; }

    /// <summary>
    /// The points of the current UTC day. The server counts a day's points in one record and starts the next day only
    /// at the next help, so a record last changed before today's midnight holds yesterday's points.
    /// </summary>
    public long Quantity => Record.LastUpdateTime < TimeHelper.UtcNow.Date ? 0 : Record.Point;

    public override void Shout()
    {
        if (Record.Point != PrevQuantity)
        {
            LastAddedQuantity = Record.Point - PrevQuantity;
            PrevQuantity = Record.Point;
        }

        base.Shout();
    }
}
