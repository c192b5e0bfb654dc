using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance box present record.</summary>
public sealed class AllianceBoxPresent(AllianceBoxPresentDataRecord record, IReporter? reporter) : RecordObject<AllianceBoxPresent, AllianceBoxPresentDataRecord>(record, record.InstanceId, reporter);
