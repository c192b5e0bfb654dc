using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one monster squad record.</summary>
public sealed class MonsterSquad(MonsterSquadDataRecord record, IReporter? reporter) : RecordObject<MonsterSquad, MonsterSquadDataRecord>(record, record.InstanceId, reporter);
