using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one today timer help honor point record.</summary>
public sealed class TodayTimerHelpHonorPoint(TodayTimerHelpHonorPointDataRecord record, IReporter? reporter) : RecordObject<TodayTimerHelpHonorPoint, TodayTimerHelpHonorPointDataRecord>(record, record.UserInstanceId, reporter);
