using Core;
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The rank rows, held by order type, rank and scope; every merged row is also cached; nothing removes them.</summary>
public sealed class RankManager() : RecordManager<RankDataRecord, Rank>
{
    protected override long KeyOf(RankDataRecord record) => RankRecord.GetId(record);

    protected override Rank Create(RankDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override Rank? UpsertOne(RankDataRecord record)
    {
        DataManager.Instance?.RecordCaches.UpsertOrDelete<RankDataRecord, RankRecord>(record, delete: false);
        return base.UpsertOne(record);
    }
}
