using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Every page's talents: the server's records, plus a placeholder for each talent row a page holds no points in,
/// so that a tree can draw every node. A record takes over its placeholder (same row, same page). Nothing removes them.
/// </summary>
public sealed class LordTalentManager() : RecordManager<LordTalentDataRecord, LordTalent>(announcesRemovals: false)
{
    /// <summary>Adds a placeholder for each talent row with a place in a tree that the page does not hold yet.</summary>
    public void Build(LordTalentPage page)
    {
        var tables = DataManager.Required.DataCaches;

        foreach (var row in tables.LordTalent.Values)
        {
            if (FindByDataKeyAndPageInstanceId(row.Key, page.Record.InstanceId) is not null || tables.LordTalentUi.Find(row.Key) is not { } ui)
            {
                continue;
            }

            Keep(new LordTalent(row, ui, new LordTalentDataRecord { LordTalentPageInstanceId = page.Record.InstanceId }, Logger.Reporter));
        }
    }

    public LordTalent? FindByDataKey(long key) => All.FirstOrDefault(talent => talent.DataKey == key);

    public LordTalent? FindByDataKeyAndPageInstanceId(long key, long page) =>
        All.FirstOrDefault(talent => talent.DataKey == key && talent.PageInstanceId == page);

    // A placeholder that took a record is indexed under id 0, so a record id is looked for in the list too.
    public override LordTalent? FindByInstanceId(long iid) =>
        iid == 0 ? null : base.FindByInstanceId(iid) ?? All.FirstOrDefault(talent => talent.Record.InstanceId == iid);

    protected override long KeyOf(LordTalentDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordTalentDataRecord record) => record.UserInstanceId;

    protected override LordTalent Create(LordTalentDataRecord record, IReporter? reporter)
    {
        var tables = DataManager.Required.DataCaches;
        return new(tables.LordTalent.Find(record.DataKey), tables.LordTalentUi.Find(record.DataKey), record, reporter);
    }

    protected override LordTalent? FindHeld(LordTalentDataRecord record) =>
        FindByInstanceId(record.InstanceId) ?? FindByDataKeyAndPageInstanceId(record.DataKey, record.LordTalentPageInstanceId);
}
