using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance box present receive record.</summary>
public sealed class AllianceBoxPresentReceive(AllianceBoxPresentReceiveDataRecord record, IReporter? reporter) : RecordObject<AllianceBoxPresentReceive, AllianceBoxPresentReceiveDataRecord>(record, record.InstanceId, reporter);
