using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one battle record.</summary>
public sealed class Battle(BattleDataRecord record, IReporter? reporter) : RecordObject<Battle, BattleDataRecord>(record, record.InstanceId, reporter);
