using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one research skill record.</summary>
public sealed class ResearchSkill(ResearchSkillDataRecord record, IReporter? reporter) : RecordObject<ResearchSkill, ResearchSkillDataRecord>(record, record.InstanceId, reporter);
