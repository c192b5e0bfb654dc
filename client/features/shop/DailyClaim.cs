using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one daily claim record.</summary>
public sealed class DailyClaim(DailyClaimDataRecord record, IReporter? reporter) : RecordObject<DailyClaim, DailyClaimDataRecord>(record, record.InstanceId, reporter);
