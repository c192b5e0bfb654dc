using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The guardian skill records of the client. Nothing removes its objects.</summary>
public sealed class GuardianSkillManager() : RecordManager<GuardianSkillDataRecord, GuardianSkill>(announcesRemovals: false)
{
    protected override long KeyOf(GuardianSkillDataRecord record) => record.InstanceId;

    protected override GuardianSkill Create(GuardianSkillDataRecord record, IReporter? reporter) => new(record, reporter);
}
