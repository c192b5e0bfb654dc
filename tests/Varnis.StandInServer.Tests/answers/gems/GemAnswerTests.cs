/*
 * Runs the four gem requests, unlocking a recipe, crafting, evolving and dismantling, against the
 * sample player and follows the gem material they spend or give back. Most tests first set the
 * material to the amount under test, send one request, then check the reply's records and the
 * stock left. Accepted rows include a player who holds exactly the cost, and the refused rows
 * include one who is a single material short. Refusals are also compared with the gems and recipes
 * held before.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Gems;

/// <summary>
/// The sample player's gems: 12301 (ruby +1) and 12302 (sapphire +0) set in the armour, 12303 (ruby +0) and 12304
/// (emerald +0) loose. Recipes 4101 (ruby, open) and 4102 (sapphire) are unlocked; 4103 (emerald) is locked and asks 5
/// gem materials (item 553001), of which the player holds 12. Each ladder's level-0 row asks 3, level 1 5, level 2 8.
/// </summary>
public sealed class GemAnswerTests
{
    private const long GemMaterial = 553001;

    [Theory]
    // gem materials held, left after
    [InlineData(12, 7)]
    [InlineData(5, 0)]
    public async Task UnlockingALockedRecipe_SpendsItsMaterial_AndGivesTheRecipe(long held, long left)
    {
        await using var server = await CityServer.StartAsync();
        // The player starts with 12, so adding the signed difference leaves exactly the amount in
        // the row: for 5 it adds -7. The sum goes wrong if the sample's starting stock changes.
        server.Player.ItemHoldings.Add(GemMaterial, held - 12);

        var reply = await server.Exchange(new GemRecipeForge { GemRecipeDataKey = 4103 });

        Assert.Equal([4103L], reply.GemRecipeDataRecords.Select(static r => r.Key));
        Assert.Equal(left, server.Player.ItemHoldings.QuantityOf(GemMaterial));
    }

    /// <summary>
    /// A new gem pays its ladder's level-0 row, 3 materials, so 12 leaves 9 and 3 leaves none.
    /// </summary>
    [Theory]
    [InlineData(12, 9)]
    [InlineData(3, 0)]
    public async Task CraftingFromAnUnlockedRecipe_MakesALooseLevelZeroGem_ForItsMaterial(long held, long left)
    {
        await using var server = await CityServer.StartAsync();
        server.Player.ItemHoldings.Add(GemMaterial, held - 12);

        // Crafting names the recipe by the instance id the player holds, 12402, while unlocking
        // names it by its data key.
        var reply = await server.Exchange(new GemForge { GemRecipeInstanceId = 12402 });

        var gem = Assert.Single(reply.GemDataRecords);
        Assert.Equal((400002L, 0L), (gem.DataKey, gem.LordGearInstanceId));
        Assert.Equal(left, server.Player.ItemHoldings.QuantityOf(GemMaterial));
    }

    /// <summary>
    /// Gem 12301 stands at +1, so it pays only the level-2 row: 12 - 8 = 4. The lower rows are not
    /// charged again.
    /// </summary>
    [Theory]
    [InlineData(12, 4)]
    [InlineData(8, 0)]
    public async Task AnEvolution_KeepsTheGemsIdAndSlot_AndSpendsTheNextLevelsMaterial(long held, long left)
    {
        await using var server = await CityServer.StartAsync();
        server.Player.ItemHoldings.Add(GemMaterial, held - 12);

        var reply = await server.Exchange(new GemEvolution { GemInstanceId = 12301 });

        // Evolving changes the gem's data key in place; its id and the armour it sits in stay, so
        // it need not be set again.
        Assert.Equal([(12301L, 400201L, 12103L)], reply.GemDataRecords.Select(static g => (g.InstanceId, g.DataKey, g.LordGearInstanceId)));
        Assert.Equal(left, server.Player.ItemHoldings.QuantityOf(GemMaterial));
    }

    [Fact]
    public async Task DismantlingLooseGems_PaysTheirLaddersUpToTheirLevels_AndDeletesThem()
    {
        await using var server = await CityServer.StartAsync();
        // Lifts the loose ruby from +0 to +1 by pointing it at another row, so that one of the two
        // gems pays more than a single ladder row.
        server.Player.GearState.FindGem(12303)!.DataKey = 400101;

        var reply = await server.Exchange(new GemDismantle { GemInstanceIds = [12304, 12303] });

        // The emerald +0 gives 3, the ruby +1 3 + 5.
        Assert.Equal(12 + 11, server.Player.ItemHoldings.QuantityOf(GemMaterial));
        // The request names the gems in descending order; sorting by id makes the check
        // independent of the order they come back in.
        Assert.Equal([(12303L, true), (12304L, true)], reply.GemDataRecords.Select(static g => (g.InstanceId, g.Deleted)).Order());
        Assert.Equal([12301L, 12302], server.Player.Gems().Select(static g => g.InstanceId));
    }

    /// <summary>
    /// Each row gives the request, the material held and the refusal. The short rows hold one less
    /// than the cost: 4 of 5, 2 of 3 and 7 of 8. Dismantling is all or nothing: 12303 is loose and
    /// could go alone, but a set gem, an unknown gem or a repeat of itself in the list refuses the
    /// whole request.
    /// </summary>
    public static TheoryData<Packet, long, string> Refused => new()
    {
        { new GemRecipeForge { GemRecipeDataKey = 4101 }, 12, "AlreadyOpened" },
        { new GemRecipeForge { GemRecipeDataKey = 4102 }, 12, "AlreadyOpened" },
        { new GemRecipeForge { GemRecipeDataKey = 4103 }, 4, "NotEnoughStackable" },
        { new GemRecipeForge { GemRecipeDataKey = 9999 }, 12, "NotExistData" },
        { new GemForge { GemRecipeInstanceId = 99999 }, 12, "NotOwned" },
        { new GemForge { GemRecipeInstanceId = 12401 }, 2, "NotEnoughStackable" },
        { new GemEvolution { GemInstanceId = 12301 }, 7, "NotEnoughStackable" },
        { new GemEvolution { GemInstanceId = 99999 }, 12, "NotOwned" },
        { new GemDismantle { GemInstanceIds = [] }, 12, "InvalidQuantity" },
        { new GemDismantle { GemInstanceIds = [12303, 12303] }, 12, "InvalidQuantity" },
        { new GemDismantle { GemInstanceIds = [12303, 12301] }, 12, "AlreadyDoing" },
        { new GemDismantle { GemInstanceIds = [12303, 99999] }, 12, "NotOwned" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task AGemRequestTheStateForbids_IsRefused_AndChangesNothing(Packet request, long held, string refusal)
    {
        await using var server = await CityServer.StartAsync();
        server.Player.ItemHoldings.Add(GemMaterial, held - 12);
        // The gems become a string and the recipes a count, so the two snapshots compare by value.
        var before = (Gems(server), server.Player.GemRecipes().Length);

        var reply = await server.Exchange(request);

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal(before, (Gems(server), server.Player.GemRecipes().Length));
        Assert.Equal(held, server.Player.ItemHoldings.QuantityOf(GemMaterial));
    }

    [Fact]
    public async Task AGemAtTheTopOfItsLadder_IsNotEvolved()
    {
        await using var server = await CityServer.StartAsync();
        // Puts the ruby on the last row of its ladder, from which there is no next level to pay
        // for.
        server.Player.GearState.FindGem(12303)!.DataKey = 400301;

        var reply = await server.Exchange(new GemEvolution { GemInstanceId = 12303 });

        Assert.Equal((true, "MaxLevel"), (reply.Error, reply.Result));
    }

    /// <summary>
    /// Covers id, data key and gear of each gem, in the order held; the slot index is not part of
    /// it.
    /// </summary>
    private static string Gems(CityServer server) => string.Join(",", server.Player.Gems().Select(static g => (g.InstanceId, g.DataKey, g.LordGearInstanceId)));
}
