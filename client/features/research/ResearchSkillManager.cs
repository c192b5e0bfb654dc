using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The research skills: one per skill row that has a place in a tree, made from the tables and given its record when
/// the server sends it (found by id, else by table key). Nothing removes them.
/// </summary>
public sealed class ResearchSkillManager() : RecordManager<ResearchSkillDataRecord, ResearchSkill>(announcesRemovals: false)
{
    /// <summary>Makes a skill of level 0 and no player for each skill row with a UI row, in table order.</summary>
    public void Build()
    {
        var tables = DataManager.Required.DataCaches;

        foreach (var row in tables.ResearchSkill.Values)
        {
            if (tables.ResearchSkillUi.Find(row.Key) is { } ui)
            {
                Keep(new ResearchSkill(new ResearchSkillDataRecord(), row, ui, Logger.Reporter));
            }
        }
    }

    /// <summary>The skill whose table row has that key.</summary>
    public ResearchSkill? FindByDataKey(long key)
    {
        foreach (var skill in All)
        {
            if (skill.Data?.Key == key)
            {
                return skill;
            }
        }

        return null;
    }

    // Built skills all start with id 0, so a lookup by id walks the list.
    public override ResearchSkill? FindByInstanceId(long iid)
    {
        foreach (var skill in All)
        {
            if (skill.Record.InstanceId == iid)
            {
                return skill;
            }
        }

        return null;
    }

    protected override long KeyOf(ResearchSkillDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ResearchSkillDataRecord record) => record.UserInstanceId;

    protected override ResearchSkill Create(ResearchSkillDataRecord record, IReporter? reporter)
    {
        var tables = DataManager.Required.DataCaches;
        return new(record, tables.ResearchSkill.Find(record.DataKey), tables.ResearchSkillUi.Find(record.DataKey), reporter);
    }

    protected override ResearchSkill? FindHeld(ResearchSkillDataRecord record) =>
        ResearchRecordMatch.Find(All, record.InstanceId, record.DataKey, record.UserInstanceId, static skill => (skill.Record.InstanceId, skill.Data?.Key ?? skill.Record.DataKey, skill.Record.UserInstanceId));

    protected override ResearchSkill? UpsertOne(ResearchSkillDataRecord record) =>
        ResearchRecordMatch.Foreign(All, record.InstanceId, record.DataKey, record.UserInstanceId, static skill => (skill.Record.InstanceId, skill.Data?.Key ?? skill.Record.DataKey, skill.Record.UserInstanceId), Logger)
            ? null
            : base.UpsertOne(record);
}
