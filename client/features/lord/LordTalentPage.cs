using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord talent page record.</summary>
public sealed class LordTalentPage(LordTalentPageDataRecord record, IReporter? reporter) : RecordObject<LordTalentPage, LordTalentPageDataRecord>(record, record.InstanceId, reporter);
