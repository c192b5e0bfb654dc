using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The research skill records of the client. Nothing removes its objects.</summary>
public sealed class ResearchSkillManager() : RecordManager<ResearchSkillDataRecord, ResearchSkill>(announcesRemovals: false)
{
    protected override long KeyOf(ResearchSkillDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ResearchSkillDataRecord record) => record.UserInstanceId;

    protected override ResearchSkill Create(ResearchSkillDataRecord record, IReporter? reporter) => new(record, reporter);
}
