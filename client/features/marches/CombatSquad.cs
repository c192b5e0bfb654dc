using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one combat squad record.</summary>
public sealed class CombatSquad(CombatSquadDataRecord record, IReporter? reporter) : RecordObject<CombatSquad, CombatSquadDataRecord>(record, record.InstanceId, reporter);
