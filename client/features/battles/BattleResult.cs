using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one battle result record.</summary>
public sealed class BattleResult(BattleResultDataRecord record, IReporter? reporter) : RecordObject<BattleResult, BattleResultDataRecord>(record, record.InstanceId, reporter);
