using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Gear;

/// <summary>
/// Crafts started on the sample forge once its amulet is taken, against the stand-in world's own answers: the hunter's
/// hood (recipe 600211: 20 gear materials of 40 held, a work load of 2, 120 s, 120 gold at once) and the hunter's ring
/// (600216: 60 materials, 20 short at 5 gold each, a work load of 1). The player holds 500 gold.
/// </summary>
public sealed class ForgeCraftAgainstTheWorldTests : IAsyncLifetime
{
    private const long Material = 550001;
    private const long Hood = 600111;
    private const long Ring = 600116;

    private CityJobSession _city = null!;

    private static Blacksmith Forge => My.User!.BlacksmithCenter.Active!;

    private static long Gold => My.User!.PointCenter.GoldQuantity;

    private static long Held => My.User!.StackableCenter.FindByDataKey(Material)?.Quantity ?? 0;

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    // The test's flow enters the client's engine instance; the sample amulet is then taken, freeing the forge.
    private void FreeTheForge()
    {
        _city.Harness.Client.Enter();
        // Timed from the test's own clock: a slow start-up can pass the sample craft's end.
        _city.Harness.Server.World.StartForgeCraftAt(_city.Now);
        _city.Resync();
        _city.Advance(Forge.Record.ForgeEndTime - _city.Now + TimeSpan.FromSeconds(1));
        GameManager.Instance!.Tick();
        Assert.True(_city.PlayWith<LordGearForgeComplete>([Forge]));
        _city.Settle();
        Assert.True(_city.RunUntil(static () => Forge.WorkCenter.Ready));
    }

    [Fact]
    public void ACraftByMaterials_Runs_IsFinishedNowForGold_AndThePieceIsOwned()
    {
        FreeTheForge();
        Assert.True(_city.PlayWith<LordGearForge>([Forge, Recipe(Hood)]));
        _city.Settle();

        Assert.True(Forge.WorkCenter.IsCraftining);
        Assert.Equal(Hood, Forge.WorkCenter.CraftingLordGear!.Data!.Key);
        Assert.Equal((20L, 120f), (Held, Forge.WorkCenter.RecipeWorkSceonds));
        var price = Forge.WorkCenter.RequireGoldCost;
        Assert.InRange(price, 1, 120);

        Assert.True(_city.PlayWith<LordGearForgeFinish>([Forge]));
        _city.Settle();
        Assert.True(_city.PlayWith<LordGearForgeComplete>([Forge]));
        _city.Settle();

        Assert.True(Managers().LordGearManager.FindByDataKey(Hood)!.IsHave);
        Assert.Equal(500 - price, Gold);
    }

    [Fact]
    public void ACraftAtOnceByGold_BuysTheShortfallAndTheTime_AndGivesThePiece()
    {
        FreeTheForge();
        var ring = Managers().LordGearManager.FindByDataKey(Ring)!;
        var price = ring.LordGearCraftCenter.ImmediatelyProductionGoldCost;
        Assert.Equal(60 + (20 * 5), price);

        Assert.True(_city.PlayWith<LordGearForgeByGoldImmediately>([Forge, Recipe(Ring)]));
        _city.Settle();

        Assert.True(Managers().LordGearManager.FindByDataKey(Ring)!.IsHave);
        Assert.Equal((0L, 500L - price), (Held, Gold));
        Assert.True(Forge.WorkCenter.Ready);
    }

    [Fact]
    public void ACraftTheServerRefuses_ChangesNothing()
    {
        FreeTheForge();
        // The ring asks 60 materials of the 40 held: crafting by materials alone is refused.
        Assert.False(_city.PlayWith<LordGearForge>([Forge, Recipe(Ring)]));
        _city.Settle();

        Assert.Equal((40L, 500L), (Held, Gold));
        Assert.True(Forge.WorkCenter.Ready);
        Assert.Equal(0, _city.Harness.Server.Player.Forge().LordGearDataKey);
    }

    private static Managers Managers() => GameManager.Instance!.Managers;

    private static LordGearRecipeData Recipe(long gearKey) => Managers().LordGearManager.FindByDataKey(gearKey)!.LordGearCraftCenter.RecipeData!;
}
