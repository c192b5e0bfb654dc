using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The trading post records of the client. Nothing removes its objects.</summary>
public sealed class TradingPostManager() : RecordManager<TradingPostDataRecord, TradingPost>(announcesRemovals: false)
{
    protected override long KeyOf(TradingPostDataRecord record) => record.InstanceId;

    protected override long OwnerOf(TradingPostDataRecord record) => record.UserInstanceId;

    protected override TradingPost Create(TradingPostDataRecord record, IReporter? reporter) => new(record, reporter);
}
