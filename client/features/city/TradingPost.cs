using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one trading post record.</summary>
public sealed class TradingPost(TradingPostDataRecord record, IReporter? reporter) : RecordObject<TradingPost, TradingPostDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>True once the goods' next update time has come.</summary>
    public bool UpdateEnable => !ServerTime.IsAfterNow(Record.NextUpdateTime);
}
