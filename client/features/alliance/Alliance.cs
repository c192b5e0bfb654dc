using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance.</summary>
public sealed class Alliance(AllianceDataRecord record, IReporter? reporter)
    : RecordObject<Alliance, AllianceDataRecord>(record, record.AllianceInstanceId, reporter);
