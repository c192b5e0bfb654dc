using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one research skill record.</summary>
public sealed class ResearchSkill : RecordObject<ResearchSkill, ResearchSkillDataRecord>
{
    public ResearchSkill(ResearchSkillDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => LevelUpCenter = new ResearchSkillLevelUpCenter(this);

    public ResearchSkillLevelUpCenter LevelUpCenter { get; }
}
