using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance box record.</summary>
public sealed class AllianceBox(AllianceBoxDataRecord record, IReporter? reporter) : RecordObject<AllianceBox, AllianceBoxDataRecord>(record, record.InstanceId, reporter);
