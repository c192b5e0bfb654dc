using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one rampart record.</summary>
public sealed class Rampart(RampartDataRecord record, IReporter? reporter) : SelectableRecordObject<Rampart, RampartDataRecord>(record, record.InstanceId, reporter);
