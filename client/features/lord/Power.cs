using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one power record.</summary>
public sealed class Power(PowerDataRecord record, IReporter? reporter) : RecordObject<Power, PowerDataRecord>(record, record.UserInstanceId, reporter);
