using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The lord talent page records of the client. Nothing removes its objects.</summary>
public sealed class LordTalentPageManager() : RecordManager<LordTalentPageDataRecord, LordTalentPage>(announcesRemovals: false)
{
    protected override long KeyOf(LordTalentPageDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordTalentPageDataRecord record) => record.UserInstanceId;

    protected override LordTalentPage Create(LordTalentPageDataRecord record, IReporter? reporter) => new(record, reporter);
}
