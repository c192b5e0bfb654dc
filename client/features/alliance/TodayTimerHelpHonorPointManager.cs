using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The today timer help honor point records of the client. Records are held by their UserInstanceId, the newest kept. Nothing removes its objects.</summary>
public sealed class TodayTimerHelpHonorPointManager() : RecordManager<TodayTimerHelpHonorPointDataRecord, TodayTimerHelpHonorPoint>(announcesRemovals: false)
{
    protected override long KeyOf(TodayTimerHelpHonorPointDataRecord record) => record.UserInstanceId;

    /// <summary>The server dates each change of the points: points dated before the ones held are older ones.</summary>
    protected override bool Outdated(TodayTimerHelpHonorPointDataRecord held, TodayTimerHelpHonorPointDataRecord arriving) => arriving.LastUpdateTime < held.LastUpdateTime;

    protected override long OwnerOf(TodayTimerHelpHonorPointDataRecord record) => record.UserInstanceId;

    protected override TodayTimerHelpHonorPoint Create(TodayTimerHelpHonorPointDataRecord record, IReporter? reporter) => new(record, reporter);
}
