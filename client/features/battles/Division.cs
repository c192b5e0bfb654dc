using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one division record.</summary>
public sealed class Division(DivisionDataRecord record, IReporter? reporter) : RecordObject<Division, DivisionDataRecord>(record, record.InstanceId, reporter);
