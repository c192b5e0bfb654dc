using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one construction worker record.</summary>
public sealed class ConstructionWorker(ConstructionWorkerDataRecord record, IReporter? reporter) : RecordObject<ConstructionWorker, ConstructionWorkerDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>True while the worker's end time lies ahead on the server's clock.</summary>
    public bool Doing => ServerTime.IsAfterNow(Record.EndTime);

    /// <summary>True while the worker may take jobs: always for good, for a rented one until its active time ends.</summary>
    public bool Enable => Record.Type switch
    {
        ConstructionWorkerType.DefaultGivenPermanent or ConstructionWorkerType.Permanent => true,
        ConstructionWorkerType.Temporary => ServerTime.AsUtc(Record.ActiveEndTime) >= TimeHelper.UtcNow,
        _ => false,
    };

    /// <summary>The worker every player is given.</summary>
    public bool IsDefault => Record.Type == ConstructionWorkerType.DefaultGivenPermanent;

    /// <summary>A worker added to the default one, for good or for a time.</summary>
    public bool IsExpansion => Record.Type is ConstructionWorkerType.Permanent or ConstructionWorkerType.Temporary;
}
