using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance box receive record.</summary>
public sealed class AllianceBoxReceive(AllianceBoxReceiveDataRecord record, IReporter? reporter) : RecordObject<AllianceBoxReceive, AllianceBoxReceiveDataRecord>(record, record.InstanceId, reporter);
