using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one monster squad record.</summary>
public sealed class MonsterSquad(MonsterSquadDataRecord record, IReporter? reporter) : RecordObject<MonsterSquad, MonsterSquadDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>False once the squad is cleared, deleted or past its expiry time.</summary>
    public bool Alive => !Record.Cleared && !Record.Deleted && ServerTime.IsAfterNow(Record.ExpireTime);
}
