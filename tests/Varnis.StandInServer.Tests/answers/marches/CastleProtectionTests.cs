/*
 * Drives castle shields and anti-scout veils through packet exchanges, either used from a held
 * item or bought at once with gold. The clock is set to one morning and never advanced, so each
 * expiry can be compared exactly with that time plus the item's minutes. Replies are checked
 * first, then the player's state on the server.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Marches;

public sealed class CastleProtectionTests : ServerSession
{
    // The shield sells for 100 gold and lasts 480 minutes, the anti-scout veil 50 gold and 60 minutes; the player has 500 gold.
    private const long ShieldKey = 321001;
    /// <summary>
    /// The shop sells by row, so a purchase names this row, while the buff record names the item by
    /// ShieldKey.
    /// </summary>
    private const long ShieldShopRow = 12;
    private const long VeilKey = 310002;
    /// <summary>
    /// The key of the gold point, not an amount.
    /// </summary>
    private const long Gold = 10000;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);
    private static readonly DateTime Now = Morning.UtcDateTime;

    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Morning) };

    [Fact]
    public async Task AHeldShieldIsTakenAndShieldsTheCastleForItsMinutes_WhileAnItemOfAnotherEffectIsRefused()
    {
        var shield = Assert.Single((await Exchange(new PurchaseStackableByShop { DataKey = ShieldShopRow, BuyQuantity = 1 })).StackableDataRecords).InstanceId;

        var wrong = await Exchange(new CastleShield { StackableInstanceId = 6001 });
        var used = await Exchange(new CastleShield { StackableInstanceId = shield });
        // The first use took the one shield bought, so the same instance id now meets an empty
        // stack.
        var again = await Exchange(new CastleShield { StackableInstanceId = shield });

        Assert.Equal((true, "NotUsable"), (wrong.Error, wrong.Result));
        Assert.False(used.Error);
        Assert.Equal(Now.AddMinutes(480), Assert.Single(used.CastleDataRecords).ShieldExpireTime);
        Assert.Equal(ShieldKey, Assert.Single(used.CastleBuffStackableInformationDataRecord).CastleShieldStackableDataKey);
        // The used-up stack is still reported, with quantity 0.
        Assert.Equal(0, Assert.Single(used.StackableDataRecords).Quantity);
        Assert.Equal((true, "NotEnoughStackable"), (again.Error, again.Result));
        Assert.Equal(Now.AddMinutes(480), Server.Player.Castle().ShieldExpireTime);
    }

    [Fact]
    public async Task BoughtAtOnce_AVeilHidesTheCastleAndAShieldShieldsIt_EachForItsPrice()
    {
        var veil = await Exchange(new ReconnaissanceAvoidImmediately { StackableDataKey = VeilKey });
        var shield = await Exchange(new CastleShieldImmediately { StackableDataKey = ShieldKey });

        // 500 less the veil's 50 leaves 450; the shield's 100 then leaves 350.
        Assert.Equal((Gold, 450L), (Assert.Single(veil.PointDataRecords).Key, veil.PointDataRecords[0].Quantity));
        Assert.Equal(Now.AddMinutes(60), Assert.Single(veil.CastleDataRecords).ReconnaissanceAvoidExpireTime);
        Assert.Equal(350, Assert.Single(shield.PointDataRecords).Quantity);
        var buffs = Assert.Single(shield.CastleBuffStackableInformationDataRecord);
        // The shield's reply names both items, so the later purchase must keep the veil's entry.
        Assert.Equal((ShieldKey, VeilKey), (buffs.CastleShieldStackableDataKey, buffs.ReconnaissanceAvoidStackableDataKey));
        Assert.Equal((Now.AddMinutes(480), Now.AddMinutes(60)), (Server.Player.Castle().ShieldExpireTime, Server.Player.Castle().ReconnaissanceAvoidExpireTime));
    }

    [Theory]
    [InlineData("veil", ShieldKey, "NotUsable")]
    [InlineData("shield", 220002, "NotUsable")]
    [InlineData("shield", 123, "NotExistData")]
    [InlineData("broke", ShieldKey, "NotEnoughGold")]
    public async Task ARefusedPurchaseAtOnceChangesNothing(string kind, long key, string code)
    {
        if (kind == "broke")
        {
            // Five shields at 100 each spend all 500 gold, so the next purchase cannot be paid.
            await Exchange(new PurchaseStackableByShop { DataKey = ShieldShopRow, BuyQuantity = 5 });
        }
        // Read after any spending above, so that only the refused purchase could change it.
        var gold = Server.Player.Points().Single(p => p.Key == Gold).Quantity;

        var reply = await Exchange(kind == "veil" ? new ReconnaissanceAvoidImmediately { StackableDataKey = key } : new CastleShieldImmediately { StackableDataKey = key });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(gold, Server.Player.Points().Single(p => p.Key == Gold).Quantity);
        Assert.Equal((default, default), (Server.Player.Castle().ShieldExpireTime, Server.Player.Castle().ReconnaissanceAvoidExpireTime));
    }
}
