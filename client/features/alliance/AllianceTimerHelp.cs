using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance timer help record.</summary>
public sealed class AllianceTimerHelp(AllianceTimerHelpDataRecord record, IReporter? reporter) : RecordObject<AllianceTimerHelp, AllianceTimerHelpDataRecord>(record, record.InstanceId, reporter);
