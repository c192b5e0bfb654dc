using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The research categories: one per category row, made from the tables and given its record when the server opens
/// the category for the player (found by id, else by table key). Nothing removes them.
/// </summary>
public sealed class ResearchCategoryManager() : RecordManager<ResearchCategoryDataRecord, ResearchCategory>(announcesRemovals: false)
{
    /// <summary>Makes a closed category for each category row, in table order.</summary>
    public void Build()
    {
        var tables = DataManager.Required.DataCaches;

        foreach (var row in tables.ResearchCategory.Values)
        {
            Keep(new ResearchCategory(new ResearchCategoryDataRecord(), row, Logger.Reporter));
        }
    }

    public ResearchCategory? FindByDataKey(long key) => All.FirstOrDefault(category => category.Data?.Key == key);

    // Built categories all start with id 0, so a lookup by id walks the list.
    public override ResearchCategory? FindByInstanceId(long iid) => All.FirstOrDefault(category => category.Record.InstanceId == iid);

    public override IEnumerable<ResearchCategory> FindAllByUser(long userInstanceId) => [.. base.FindAllByUser(userInstanceId)];

    protected override long KeyOf(ResearchCategoryDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ResearchCategoryDataRecord record) => record.UserInstanceId;

    protected override ResearchCategory Create(ResearchCategoryDataRecord record, IReporter? reporter) =>
        new(record, DataManager.Required.DataCaches.ResearchCategory.Find(record.DataKey), reporter);

    protected override ResearchCategory? FindHeld(ResearchCategoryDataRecord record) =>
        ResearchRecordMatch.Find(All, record.InstanceId, record.DataKey, record.UserInstanceId, static category => (category.Record.InstanceId, category.Data?.Key ?? category.Record.DataKey, category.Record.UserInstanceId));

    protected override ResearchCategory? UpsertOne(ResearchCategoryDataRecord record) =>
        ResearchRecordMatch.Foreign(All, record.InstanceId, record.DataKey, record.UserInstanceId, static category => (category.Record.InstanceId, category.Data?.Key ?? category.Record.DataKey, category.Record.UserInstanceId), Logger)
            ? null
            : base.UpsertOne(record);
}
