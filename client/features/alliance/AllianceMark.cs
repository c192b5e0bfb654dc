using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance's mark.</summary>
public sealed class AllianceMark(AllianceMarkDataRecord record, IReporter? reporter)
    : RecordObject<AllianceMark, AllianceMarkDataRecord>(record, record.AllianceInstanceId, reporter);
