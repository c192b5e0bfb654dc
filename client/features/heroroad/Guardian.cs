using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one guardian record.</summary>
public sealed class Guardian(GuardianDataRecord record, IReporter? reporter) : RecordObject<Guardian, GuardianDataRecord>(record, record.InstanceId, reporter);
