using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The research category records of the client. Nothing removes its objects.</summary>
public sealed class ResearchCategoryManager() : RecordManager<ResearchCategoryDataRecord, ResearchCategory>(announcesRemovals: false)
{
    protected override long KeyOf(ResearchCategoryDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ResearchCategoryDataRecord record) => record.UserInstanceId;

    protected override ResearchCategory Create(ResearchCategoryDataRecord record, IReporter? reporter) => new(record, reporter);
}
