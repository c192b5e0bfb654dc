using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The research skills: matched by id, else by table key. Nothing removes them.</summary>
public sealed class ResearchSkillManager() : RecordManager<ResearchSkillDataRecord, ResearchSkill>(announcesRemovals: false)
{
    protected override long KeyOf(ResearchSkillDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ResearchSkillDataRecord record) => record.UserInstanceId;

    protected override ResearchSkill Create(ResearchSkillDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override ResearchSkill? FindHeld(ResearchSkillDataRecord record) =>
        base.FindHeld(record) ?? All.FirstOrDefault(held => held.Record.DataKey == record.DataKey);
}
