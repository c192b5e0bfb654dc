using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one outpost record.</summary>
public sealed class Outpost(OutpostDataRecord record, IReporter? reporter) : RecordObject<Outpost, OutpostDataRecord>(record, record.InstanceId, reporter);
