using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The lord talent records of the client. Nothing removes its objects.</summary>
public sealed class LordTalentManager() : RecordManager<LordTalentDataRecord, LordTalent>(announcesRemovals: false)
{
    protected override long KeyOf(LordTalentDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordTalentDataRecord record) => record.UserInstanceId;

    protected override LordTalent Create(LordTalentDataRecord record, IReporter? reporter) => new(record, reporter);
}
