using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The research categories: matched by id, else by table key. Nothing removes them.</summary>
public sealed class ResearchCategoryManager() : RecordManager<ResearchCategoryDataRecord, ResearchCategory>(announcesRemovals: false)
{
    protected override long KeyOf(ResearchCategoryDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ResearchCategoryDataRecord record) => record.UserInstanceId;

    protected override ResearchCategory Create(ResearchCategoryDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override ResearchCategory? FindHeld(ResearchCategoryDataRecord record) =>
        base.FindHeld(record) ?? All.FirstOrDefault(held => held.Record.DataKey == record.DataKey);
}
