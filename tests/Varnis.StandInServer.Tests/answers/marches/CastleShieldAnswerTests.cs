/*
 * Buys a shield, uses it and tries to use it again, over a server and client that the test starts
 * and disposes itself. The steps depend on their order: the purchase yields the instance id that
 * the later requests name, and the second use is refused because the first emptied the stack. The
 * clock stands still, so the expiry is exactly 480 minutes after the start.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Marches;

public sealed class CastleShieldAnswerTests
{
    // The shield item sells for 100 gold and shields for 480 minutes.
    private const long ShieldKey = 310001;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task ABoughtShieldIsTakenAndShieldsTheCastleForItsMinutes_WhileAnItemOfAnotherEffectIsRefused()
    {
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = new ManualTimeProvider(Morning) });
        using var client = new PacketClient();
        // Here one key serves both as the shop's key for the purchase and as the item key expected
        // in the buff record.
        var bought = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new PurchaseStackableByShop { DataKey = ShieldKey, BuyQuantity = 1 }, Bound.Token());
        var shield = Assert.Single(bought.StackableDataRecords).InstanceId;

        var wrong = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new CastleShield { StackableInstanceId = 6001 }, Bound.Token());
        var used = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new CastleShield { StackableInstanceId = shield }, Bound.Token());
        var again = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new CastleShield { StackableInstanceId = shield }, Bound.Token());

        Assert.Equal((true, "NotUsable"), (wrong.Error, wrong.Result));
        Assert.False(used.Error);
        Assert.Equal(Morning.UtcDateTime.AddMinutes(480), Assert.Single(used.CastleDataRecords).ShieldExpireTime);
        Assert.Equal(ShieldKey, Assert.Single(used.CastleBuffStackableInformationDataRecord).CastleShieldStackableDataKey);
        Assert.Equal(0, Assert.Single(used.StackableDataRecords).Quantity);
        Assert.Equal((true, "NotEnoughStackable"), (again.Error, again.Result));
        // Reads the server's own castle, which must still hold the first expiry after the refused
        // second use.
        Assert.Equal(Morning.UtcDateTime.AddMinutes(480), server.Player.Castle().ShieldExpireTime);
    }
}
