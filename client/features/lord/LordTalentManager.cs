using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The lord talents: matched by id, else by table key and talent page. Nothing removes them.</summary>
public sealed class LordTalentManager() : RecordManager<LordTalentDataRecord, LordTalent>(announcesRemovals: false)
{
    protected override long KeyOf(LordTalentDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordTalentDataRecord record) => record.UserInstanceId;

    protected override LordTalent Create(LordTalentDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override LordTalent? FindHeld(LordTalentDataRecord record) =>
        base.FindHeld(record) ?? All.FirstOrDefault(held => held.Record.DataKey == record.DataKey && held.Record.LordTalentPageInstanceId == record.LordTalentPageInstanceId);
}
