using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord talent record.</summary>
public sealed class LordTalent(LordTalentDataRecord record, IReporter? reporter) : RecordObject<LordTalent, LordTalentDataRecord>(record, record.InstanceId, reporter);
