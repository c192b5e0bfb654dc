using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance event record.</summary>
public sealed class AllianceEvent(AllianceEventDataRecord record, IReporter? reporter) : RecordObject<AllianceEvent, AllianceEventDataRecord>(record, record.InstanceId, reporter);
