/*
 * Starts one world with a purchase already made and one without, and reads the buy records before
 * and after the daily restock. The clock is moved by hand, so the same query gives the two states.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Shop;

/// <summary>A world whose player bought the daily pack (30001, once a day) as it started, beside one that bought nothing.</summary>
public sealed class ProductBoughtAtTheStartTests
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(null)]
    [InlineData(30001L)]
    public async Task TheRecordsShowThePurchase_UntilTheNextUtcMidnightRestocksIt(long? bought)
    {
        var clock = new ManualTimeProvider(Morning);
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = clock, ProductBoughtAtTheStart = bought });
        using var client = new PacketClient();
        // Sends a new request at each call, so the second check sees what the server answers after
        // the clock has moved.
        async Task<(long Product, int Count, DateTime Restock)[]> Records() =>
            [.. (await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new UserProductBuyRecordData(), Bound.Token())).VendorProductDataRecords
                .Select(static record => (record.ProductKey, record.BuyCount, record.RestockTime))];

        var midnight = new DateTime(2026, 3, 5, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(bought is { } product ? [(product, 1, midnight)] : [], await Records());

        // 08:00 plus 16 hours is exactly midnight: the record stays, with its count back at 0 and
        // no restock time.
        clock.Advance(TimeSpan.FromHours(16));
        Assert.Equal(bought is { } again ? [(again, 0, default(DateTime))] : [], await Records());
    }
}
