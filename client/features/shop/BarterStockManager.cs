using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The barter stock records of the client. Nothing removes its objects. An offer the server has sent no record of
/// yet is stood for by a placeholder with a stock of 0, made the first time it is asked for; a record of an offer
/// without a table row is kept out.
/// </summary>
public sealed class BarterStockManager() : RecordManager<BarterStockDataRecord, BarterStock>(announcesRemovals: false)
{
    private readonly Dictionary<long, BarterStock> _dummies = [];

    // A record of an offer the tables lack is refused: no stand could show or sell it. Said once per key.
    private readonly HashSet<long> _reportedUnknown = [];

    /// <summary>The player's stocks on that stand, then the placeholders of the stand's offers the player has no stock of.</summary>
    public IEnumerable<BarterStock> FindAllByStandType(long userInstanceId, BarterStandType stand)
    {
        var recorded = FindAllByUser(userInstanceId).Where(stock => stock.Data?.StandTag == stand).ToList();
        var held = recorded.Select(static stock => stock.Record.DataKey).ToHashSet();
        var offers = DataManager.Instance?.DataCaches.BarterRestock.Values.Where(row => row.StandTag == stand && !held.Contains(row.Key)) ?? [];
        return [.. recorded, .. offers.Select(Dummy)];
    }

    /// <summary>The player's stocks on a stand in the stand's own order, given as its rows' restock keys; a key without a stock is skipped.</summary>
    public IEnumerable<BarterStock> InStandOrder(long userInstanceId, BarterStandType stand, IEnumerable<long> restockKeys)
    {
        ArgumentNullException.ThrowIfNull(restockKeys);
        var stocks = FindAllByStandType(userInstanceId, stand).ToList();
        foreach (var key in restockKeys)
        {
            if (stocks.Find(stock => stock.Data?.Key == key) is { } stock)
            {
                yield return stock;
            }
        }
    }

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
        _reportedUnknown.Clear();
    }

    protected override long KeyOf(BarterStockDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BarterStockDataRecord record) => record.UserInstanceId;

    protected override BarterStock? UpsertOne(BarterStockDataRecord record)
    {
        if (DataManager.Instance?.DataCaches.BarterRestock.Find(record.DataKey) is null)
        {
            if (_reportedUnknown.Add(record.DataKey))
            {
                Logger.WriteWarningLine("NO BARTER ROW : [{0}]", record.DataKey);
            }

            return null;
        }

        return base.UpsertOne(record);
    }

    protected override BarterStock Create(BarterStockDataRecord record, IReporter? reporter) => new(record, reporter);

    private BarterStock Dummy(BarterRestockData row)
    {
        if (!_dummies.TryGetValue(row.Key, out var dummy))
        {
            dummy = new BarterStock(new BarterStockDataRecord { DataKey = row.Key }, Logger.Reporter);
            _dummies[row.Key] = dummy;
        }

        return dummy;
    }
}
