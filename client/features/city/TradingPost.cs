using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one trading post record: the goods on sale and when the list may be renewed. Each publishing
/// tells the city when the renewal time comes, at once when it has come, else by one delayed action that a later
/// publishing moves.
/// </summary>
public sealed class TradingPost(TradingPostDataRecord record, IReporter? reporter) : RecordObject<TradingPost, TradingPostDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>What is left until the renewal time; zero or negative once it has come.</summary>
    public TimeSpan UpdateTime => ServerTime.AsUtc(Record.NextUpdateTime) - TimeHelper.UtcNow;

    /// <summary>True once the goods' next update time has come.</summary>
    public bool UpdateEnable => UpdateTime <= TimeSpan.Zero;

    public IEnumerable<TradeRandomData> AllTradeRandomDataList => DataManager.Required.DataCaches.TradeRandom.Values;

    /// <summary>The rows of the goods on sale in display order; keys without a row are left out.</summary>
    public IEnumerable<TradeRandomData> SellingList =>
        (Record.TradeItemDataKeys ?? []).Select(key => DataManager.Required.DataCaches.TradeRandom.Find(key)).OfType<TradeRandomData>();

    public override void Shout()
    {
        base.Shout();
        UpdateTimeEvent();
    }

    public void UpdateTimeEvent()
    {
        if (Record.NextUpdateTime == default)
        {
            return;
        }

        if (UpdateEnable)
        {
            GameStateHelper.TradingPostUpdate();
            return;
        }

        Reserver.Cancel(this);
        Reserver.Add(this, GameStateHelper.TradingPostUpdate, UpdateTime);
    }
}
