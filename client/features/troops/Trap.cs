using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one trap record.</summary>
public sealed class Trap(TrapDataRecord record, IReporter? reporter) : RecordObject<Trap, TrapDataRecord>(record, record.InstanceId, reporter);
