/*
 * Plays forge, preset and gold purchase requests against a city server and checks the replies and
 * the player's state. StartAsync takes an optional callback that changes the sample city first,
 * such as its gold or the craft's length. The forge tests move the server's clock by hand, so a
 * craft ends without waiting and can be checked to the second. Finishing only ends the craft for
 * gold; completing is what hands over the piece and frees the forge, so a finish must be followed
 * by a completion.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Gear;

/// <summary>
/// The sample forge crafts an amulet (600105) that ends two minutes after the server starts; six pieces are held,
/// head 12101, weapon 12102, armour 12103 and shoes 12104 worn by the first of two open presets, the second keeping
/// head, weapon and amulet 12105.
/// </summary>
public sealed class GearAnswerTests
{
    private const long Head = 12101;
    private const long Weapon = 12102;
    private const long Armor = 12103;
    private const long Shoes = 12104;
    private const long Amulet = 12105;
    private const long Gold = 10000;

    [Fact]
    public async Task ACityThatAsksForALongerCraft_HasItsForgeCraftingThatLongAfterTheStart()
    {
        await using var server = await CityServer.StartAsync(static c => c.CraftLeft = TimeSpan.FromDays(1));
        // 23 of the 24 hours pass, which leaves the one hour that the end time is checked against
        // below.
        server.Clock.Advance(TimeSpan.FromHours(23));

        var early = await server.Exchange(new LordGearForgeComplete());

        Assert.Equal((true, "NotFinished"), (early.Error, early.Result));
        Assert.Equal(server.Now.AddHours(1), server.Player.Forge().ForgeEndTime);
    }

    [Fact]
    public async Task ACraftNotYetEnded_IsNotCollected_AndOnceEnded_GivesOneNewPieceAndFreesTheForge()
    {
        await using var server = await CityServer.StartAsync();
        // Stops at 1:59 of the two minutes, the last second at which collecting must still be
        // refused.
        server.Clock.Advance(TimeSpan.FromMinutes(2) - TimeSpan.FromSeconds(1));

        var early = await server.Exchange(new LordGearForgeComplete());

        Assert.Equal((true, "NotFinished"), (early.Error, early.Result));
        Assert.Equal((600105, 6), (server.Player.Forge().LordGearDataKey, server.Player.LordGears().Length));

        // This lands exactly on the end time, which already counts as ended.
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        var collected = await server.Exchange(new LordGearForgeComplete());
        // The forge is empty by now, so a repeated collect must be refused and not give a second
        // piece.
        var again = await server.Exchange(new LordGearForgeComplete());

        var piece = Assert.Single(collected.LordGearDataRecords);
        Assert.Equal((12111L, 600105L, false, 0), (piece.InstanceId, piece.Key, piece.Equipped, piece.EnhancedLevel));
        // The reply carries no forge record although the forge was freed, so that is read from the
        // player below, where key 0 means nothing is being crafted.
        Assert.Empty(collected.BlacksmithDataRecords);
        Assert.Equal(0, server.Player.Forge().LordGearDataKey);
        Assert.Equal(7, server.Player.LordGears().Length);
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));
    }

    [Fact]
    public async Task AFinishNow_PaysASecondsGoldForEachSecondLeft_AndThePieceWaitsToBeTaken()
    {
        await using var server = await CityServer.StartAsync();
        // 30 of the 120 seconds pass, so 90 are left to pay for.
        server.Clock.Advance(TimeSpan.FromSeconds(30));

        // Piece id 0 goes with finishing the running craft; the next test shows that naming a worn
        // piece is refused.
        var finished = await server.Exchange(new LordGearForgeFinish { LordGearInstanceId = 0 });
        var again = await server.Exchange(new LordGearForgeFinish { LordGearInstanceId = 0 });
        var collected = await server.Exchange(new LordGearForgeComplete());

        Assert.False(finished.Error);
        Assert.Equal(server.Now, Assert.Single(finished.BlacksmithDataRecords).ForgeEndTime);
        // Read after both finishes, so a second charge would show: 500 less 90 for the first and
        // nothing for the refused one.
        Assert.Equal(500 - 90, server.Point(10000));
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));
        Assert.Equal(600105, Assert.Single(collected.LordGearDataRecords).Key);
    }

    /// <summary>
    /// The clock does not move here, so the finish costs the full 120 gold and 119 is one short.
    /// The first row has gold enough and fails for the piece id alone.
    /// </summary>
    [Theory]
    [InlineData(12101, 500, "NotOwned")]
    [InlineData(0, 119, "NotEnoughGold")]
    public async Task AFinishNamingAPiece_OrShortOfGold_IsRefused_AndChangesNothing(long pieceId, long gold, string refusal)
    {
        await using var server = await CityServer.StartAsync(city => city.Points[10000] = gold);
        var end = server.Player.Forge().ForgeEndTime;

        var reply = await server.Exchange(new LordGearForgeFinish { LordGearInstanceId = pieceId });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal((end, gold), (server.Player.Forge().ForgeEndTime, server.Point(10000)));
    }

    [Fact]
    public async Task APresetSwitch_WearsThePresetsPieces_TakesTheOthersOff_AndMovesTheLordsSlot()
    {
        await using var server = await CityServer.StartAsync();

        // Presets count from 0, so index 1 is the second one.
        var reply = await server.Exchange(new LordGearPresetChange { LordGearPresetIndex = 1 });

        Assert.False(reply.Error);
        // Only pieces whose state changes are sent; head and weapon belong to both presets and
        // stay worn without a record.
        Assert.Equal([(Armor, false), (Shoes, false), (Amulet, true)], reply.LordGearDataRecords.Select(g => (g.InstanceId, g.Equipped)));
        Assert.Equal(1, Assert.Single(reply.LordDataRecords).LordGearPresetIndex);
        Assert.Equal([Head, Weapon, Amulet], server.Player.LordGears().Where(g => g.Equipped).Select(g => g.InstanceId));
    }

    /// <summary>
    /// The open presets are 0 and 1, so 2 is the first index past them and -1 lies below them.
    /// </summary>
    [Theory]
    [InlineData(0, "AlreadyDoing")]
    [InlineData(2, "NotOpenedLordGearPreset")]
    [InlineData(-1, "NotOpenedLordGearPreset")]
    public async Task ASwitchToTheWornOrAClosedSlot_IsRefused_AndChangesNothing(int slot, string refusal)
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new LordGearPresetChange { LordGearPresetIndex = slot });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal([Head, Weapon, Armor, Shoes], server.Player.LordGears().Where(g => g.Equipped).Select(g => g.InstanceId));
        Assert.Equal(0, server.Player.Lord().LordGearPresetIndex);
    }

    [Theory]
    // item, quantity, gold held, refusal; the gear material costs 5 gold each, a food pack is not sold for gold
    [InlineData(550001, 4, 20, null)]
    [InlineData(550001, 4, 19, "NotEnoughGold")]
    [InlineData(550001, 0, 20, "InvalidQuantity")]
    [InlineData(200101, 1, 20, "NotUsable")]
    [InlineData(999, 1, 20, "NotUsable")]
    public async Task AnItemSoldForGold_IsBoughtForItsPriceTimesTheQuantity_AndARefusalChangesNothing(long item, int quantity, long gold, string? refusal)
    {
        await using var server = await CityServer.StartAsync(c => c.Points[Gold] = gold);
        var held = server.Player.ItemHoldings.QuantityOf(item);
        // The snapshot goes through the server's own exchange, and the same exchange is used to
        // compare after a refusal.
        var before = await PlayerState.TakeAsync(server.Exchange);

        var reply = await server.Exchange(new PurchaseStackableByGold { StackableDataKey = item, BuyQuantity = quantity });

        // An accepted purchase has an empty result, not null, so a null refusal is turned into an
        // empty string.
        Assert.Equal((refusal is not null, refusal ?? ""), (reply.Error, reply.Result));
        if (refusal is not null)
        {
            await PlayerState.AssertUnchangedAsync(before, server.Exchange);
            return;
        }
        // No gold is left because the accepted row holds exactly the price, 4 × 5 = 20; a row with
        // more gold would need another expected value.
        Assert.Equal((held + quantity, 0L), (server.Player.ItemHoldings.QuantityOf(item), server.Point(Gold)));
    }
}
