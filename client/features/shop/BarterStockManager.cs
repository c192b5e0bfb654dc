using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The barter stock records of the client; records are never deleted. An offer the server has sent no record of yet
/// is stood for by a placeholder with a stock of 0, one per offer row, made once the tables are loaded; a record of
/// an offer without a table row is kept out.
/// </summary>
public sealed class BarterStockManager() : RecordManager<BarterStockDataRecord, BarterStock>(announcesRemovals: true, announcesCreations: true)
{
    private readonly List<BarterStock> _dummies = [];

    // A record of an offer the tables lack is refused: no stand could show or sell it. Said once per key.
    private readonly HashSet<long> _reportedUnknown = [];

    /// <summary>Makes one placeholder per offer row, in table order.</summary>
    public void BuildDummies()
    {
        _dummies.Clear();
        foreach (var row in DataManager.Required.DataCaches.BarterRestock.Rows)
        {
            _dummies.Add(new BarterStock(new BarterStockDataRecord { DataKey = row.Key }, Logger.Reporter));
        }
    }

    /// <summary>Takes the stock out of the held ones; the next publishing announces it removed.</summary>
    public void Remove(BarterStock stock) => Remove(stock, keepChanged: false);

    /// <summary>The player's stocks, then the placeholders of every offer the player has no stock of.</summary>
    public override IEnumerable<BarterStock> FindAllByUser(long userInstanceId) => WithPlaceholders(base.FindAllByUser(userInstanceId), static _ => true);

    /// <summary>The player's stocks on that stand, then the placeholders of the stand's offers the player has no stock of.</summary>
    public IEnumerable<BarterStock> FindAllByStandType(long userInstanceId, BarterStandType stand) =>
        WithPlaceholders(base.FindAllByUser(userInstanceId).Where(stock => stock.Data?.StandTag == stand), offer => offer.StandTag == stand);

    public BarterStock? FindByDataKeyInDummies(long key) => _dummies.Find(dummy => dummy.Record.DataKey == key);

    /// <summary>The first held stock of the offer, of whichever player, else its placeholder.</summary>
    public BarterStock? FindByDataKeyInValueAndDummies(long key) => All.FirstOrDefault(stock => stock.Record.DataKey == key) ?? FindByDataKeyInDummies(key);

    /// <summary>The player's stocks on a stand in the stand's own order, given as its rows' restock keys; a key without a stock is skipped.</summary>
    public IEnumerable<BarterStock> InStandOrder(long userInstanceId, BarterStandType stand, IEnumerable<long> restockKeys)
    {
        ArgumentNullException.ThrowIfNull(restockKeys);
        // The first stock of each offer, found by the offer's key: a walk of the stocks for every key would grow with their square.
        var byOffer = new Dictionary<long, BarterStock>();
        foreach (var stock in FindAllByStandType(userInstanceId, stand))
        {
            if (stock.Data is { } offer)
            {
                byOffer.TryAdd(offer.Key, stock);
            }
        }

        foreach (var key in restockKeys)
        {
            if (byOffer.TryGetValue(key, out var stock))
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
        if (DataManager.Required.DataCaches.BarterRestock.Find(record.DataKey) is null)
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

    private List<BarterStock> WithPlaceholders(IEnumerable<BarterStock> recorded, Func<BarterRestockData, bool> offered)
    {
        var found = recorded.ToList();
        var held = found.Select(static stock => stock.Record.DataKey).ToHashSet();
        foreach (var dummy in _dummies)
        {
            if (dummy.Data is { } offer && offered(offer) && !held.Contains(offer.Key))
            {
                found.Add(dummy);
            }
        }

        return found;
    }
}
