using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one guardian skill record.</summary>
public sealed class GuardianSkill(GuardianSkillDataRecord record, IReporter? reporter) : RecordObject<GuardianSkill, GuardianSkillDataRecord>(record, record.InstanceId, reporter);
