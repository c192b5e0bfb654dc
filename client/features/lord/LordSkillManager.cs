using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The lord skill records of the client. Nothing removes its objects.</summary>
public sealed class LordSkillManager() : RecordManager<LordSkillDataRecord, LordSkill>(announcesRemovals: false)
{
    protected override long KeyOf(LordSkillDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordSkillDataRecord record) => record.UserInstanceId;

    protected override LordSkill Create(LordSkillDataRecord record, IReporter? reporter) => new(record, reporter);
}
