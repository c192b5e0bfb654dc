using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The talent pages; a new page gets its talents' placeholders at once. Nothing removes them.</summary>
public sealed class LordTalentPageManager() : RecordManager<LordTalentPageDataRecord, LordTalentPage>(announcesRemovals: false)
{
    protected override long KeyOf(LordTalentPageDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordTalentPageDataRecord record) => record.UserInstanceId;

    protected override LordTalentPage Create(LordTalentPageDataRecord record, IReporter? reporter)
    {
        var page = new LordTalentPage(record, reporter);
        GameManager.Required.Managers.LordTalentManager.Build(page);
        return page;
    }
}
