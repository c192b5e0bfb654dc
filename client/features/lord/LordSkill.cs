using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord skill record.</summary>
public sealed class LordSkill(LordSkillDataRecord record, IReporter? reporter) : RecordObject<LordSkill, LordSkillDataRecord>(record, record.InstanceId, reporter);
