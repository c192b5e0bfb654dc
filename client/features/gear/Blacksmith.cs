using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one blacksmith record.</summary>
public sealed class Blacksmith(BlacksmithDataRecord record, IReporter? reporter) : RecordObject<Blacksmith, BlacksmithDataRecord>(record, record.InstanceId, reporter);
