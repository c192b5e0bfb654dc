using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The shop stock lines of the kingdom's alliances, one per goods of the offers, made the first time an alliance's
/// are asked for and kept: the stock of the goods' first offer open at the alliance's level (else its first offer),
/// and the stock of each offer of a higher level. To read and change under the world's lock.
/// </summary>
internal sealed class SampleAllianceShops
{
    private readonly Dictionary<long, List<AllianceShopStockDataRecord>> _byAlliance = [];

    public IReadOnlyList<AllianceShopStockDataRecord> Of(WorldStore world, long allianceInstanceId)
    {
        if (_byAlliance.TryGetValue(allianceInstanceId, out var held))
        {
            return held;
        }

        if (allianceInstanceId == 0 || world.Map.People.FindAlliance(allianceInstanceId) is not { } alliance)
        {
            return [];
        }

        var level = alliance.Alliance.Level;
        var made = AllianceShopTables.Offers
            .GroupBy(static row => (row.GoodsDataKey, row.GoodsType))
            .Select(goods => Line(world, allianceInstanceId, level, [.. goods]))
            .ToList();
        _byAlliance[allianceInstanceId] = made;
        return made;
    }

    private static AllianceShopStockDataRecord Line(WorldStore world, long allianceInstanceId, int level, AllianceShopStockData[] offers)
    {
        var open = offers.FirstOrDefault(row => row.AllianceLevel <= level) ?? offers[0];
        return new AllianceShopStockDataRecord
        {
            InstanceId = world.NextInstanceId(),
            AllianceInstanceId = allianceInstanceId,
            GoodsDataKey = open.GoodsDataKey,
            GoodsType = open.GoodsType,
            Available = open.Stock,
            Price = open.Price,
            NextLevelStocks = [.. offers.Where(row => row.AllianceLevel > level).Select(static row => new NextLevelStock { AllianceLevel = row.AllianceLevel, Available = row.Stock })],
        };
    }
}
