/*
 * Enhances and dismantles pieces of the sample gear and checks the reply against the player's
 * gear, materials and gold. Hold first brings both currencies to the amounts of the case, so each
 * row can sit exactly on a price or one unit below it. Refused requests are followed by a check
 * that the level and the holdings have not moved. Dismantling needs an unworn piece, so that test
 * takes the armour off before sending its request.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Gear;

/// <summary>
/// Enhancing and dismantling the sample player's pieces. Every war piece climbs cost group 1 to level 5, its steps
/// asking 5, 10, 15, 20 and 25 gear materials (item 550001, 5 gold each); each piece's recipe asks 10. The player holds
/// 40 gear materials and 500 gold. The armour 12103 (worn, +2) holds gems 12301 and 12302; the amulet 12105 is unworn at +0.
/// </summary>
public sealed class EnhanceDismantleAnswerTests
{
    private const long GearMaterial = 550001;
    private const long Armor = 12103;
    private const long Amulet = 12105;

    /// <summary>
    /// The amulet's first step asks 5 materials. Paying by gold still uses the held materials
    /// first: with 40 held no gold is spent, with 2 held the missing 3 cost 15 and leave 485, and
    /// with none held all 5 cost 25.
    /// </summary>
    [Theory]
    [InlineData(false, 40, 500, 1, 35, 500)]
    [InlineData(false, 5, 500, 1, 0, 500)]
    [InlineData(true, 40, 500, 1, 35, 500)]
    [InlineData(true, 2, 500, 1, 0, 485)]
    [InlineData(true, 0, 25, 1, 0, 0)]
    public async Task AnEnhancement_PaysTheNextStep_WithMaterialsOrWithGoldForTheShortfall(bool byGold, long held, long gold, int level, long heldAfter, long goldAfter)
    {
        await using var server = await CityServer.StartAsync();
        Hold(server, held, gold);

        var reply = await server.Exchange(byGold ? new LordGearEnhanceImmediately { LordGearInstanceId = Amulet } : new LordGearEnhance { LordGearInstanceId = Amulet });

        Assert.False(reply.Error, reply.Result);
        Assert.Equal([(Amulet, level)], reply.LordGearDataRecords.Select(static g => (g.InstanceId, g.EnhancedLevel)));
        Assert.Equal((heldAfter, goldAfter), (server.Player.ItemHoldings.QuantityOf(GearMaterial), server.Point(10000)));
    }

    /// <summary>
    /// The first two rows are one short of the price, 4 of 5 materials and 24 of 25 gold. The third
    /// has enough of both but stands at the top level, 5.
    /// </summary>
    [Theory]
    [InlineData(false, Amulet, 0, 4, 500, 0, "NotEnoughStackable")]
    [InlineData(true, Amulet, 0, 0, 24, 0, "NotEnoughGold")]
    [InlineData(false, Amulet, 5, 40, 500, 5, "MaxLevel")]
    [InlineData(false, 99999, 0, 40, 500, 0, "NotOwned")]
    public async Task AnEnhancementTheStateForbids_IsRefused_AndChangesNothing(bool byGold, long piece, int level, long held, long gold, int levelAfter, string refusal)
    {
        await using var server = await CityServer.StartAsync();
        Hold(server, held, gold);
        // Raises the amulet directly in the state, without a request, so the materials and gold
        // set by Hold remain untouched.
        for (var i = 0; i < level; i++)
        {
            server.Player.GearState.Enhance(Amulet);
        }

        var reply = await server.Exchange(byGold ? new LordGearEnhanceImmediately { LordGearInstanceId = piece } : new LordGearEnhance { LordGearInstanceId = piece });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        // Reads the amulet even when the request named another piece, so the NotOwned row proves
        // that it was not enhanced instead.
        Assert.Equal((levelAfter, held, gold), (server.Player.LordGears().Single(static g => g.InstanceId == Amulet).EnhancedLevel, server.Player.ItemHoldings.QuantityOf(GearMaterial), server.Point(10000)));
    }

    [Fact]
    public async Task DismantlingAnUnwornPiece_PaysItsRecipeAndReachedSteps_LoosensItsGems_AndDeletesIt()
    {
        await using var server = await CityServer.StartAsync();
        // The armour is worn in the sample, and a worn piece is refused with AlreadyDoing.
        server.Player.GearState.SetWorn(Armor, false);

        var reply = await server.Exchange(new LordGearDismantle { LordGearInstanceId = Armor });

        // 10 for the recipe, 5 and 10 for levels 1 and 2.
        Assert.Equal(40 + 25, server.Player.ItemHoldings.QuantityOf(GearMaterial));
        // The reply still lists the piece, marked as deleted, while the player's own gear no
        // longer contains it.
        Assert.Equal([(Armor, true)], reply.LordGearDataRecords.Select(static g => (g.InstanceId, g.Deleted)));
        // A gem outside any piece has 0 as its gear id. The pairs are sorted, so the order of the
        // reply does not matter.
        Assert.Equal([(12301L, 0L), (12302L, 0L)], reply.GemDataRecords.Select(static g => (g.InstanceId, g.LordGearInstanceId)).Order());
        Assert.DoesNotContain(server.Player.LordGears(), static g => g.InstanceId == Armor);
    }

    /// <summary>
    /// Both rows run on the untouched sample, so its 6 pieces and 40 materials are what must
    /// remain.
    /// </summary>
    [Theory]
    [InlineData(Armor, "AlreadyDoing")]
    [InlineData(99999, "NotOwned")]
    public async Task DismantlingAWornOrUnknownPiece_IsRefused_AndChangesNothing(long piece, string refusal)
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new LordGearDismantle { LordGearInstanceId = piece });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal(6, server.Player.LordGears().Length);
        Assert.Equal(40, server.Player.ItemHoldings.QuantityOf(GearMaterial));
    }

    /// <summary>
    /// Sets both holdings to absolute amounts by adding the difference to what is held, which may
    /// be negative: going from 40 materials to 4 adds -36.
    /// </summary>
    private static void Hold(CityServer server, long materials, long gold)
    {
        server.Player.ItemHoldings.Add(GearMaterial, materials - server.Player.ItemHoldings.QuantityOf(GearMaterial));
        server.Player.PointHoldings.Add(10000, gold - server.Point(10000));
    }
}
