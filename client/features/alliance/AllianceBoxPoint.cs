using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance box point record.</summary>
public sealed class AllianceBoxPoint(AllianceBoxPointDataRecord record, IReporter? reporter) : RecordObject<AllianceBoxPoint, AllianceBoxPointDataRecord>(record, record.AllianceInstanceId, reporter);
