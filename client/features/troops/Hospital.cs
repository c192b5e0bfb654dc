using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hospital record.</summary>
public sealed class Hospital(HospitalDataRecord record, IReporter? reporter) : RecordObject<Hospital, HospitalDataRecord>(record, record.InstanceId, reporter);
