using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one construction worker record.</summary>
public sealed class ConstructionWorker(ConstructionWorkerDataRecord record, IReporter? reporter) : RecordObject<ConstructionWorker, ConstructionWorkerDataRecord>(record, record.InstanceId, reporter);
