/*
 * Starts crafts in the four ways the forge offers, by materials or gold and timed or at once, and
 * checks the payment, the forge and the gear count. The sample city begins with its forge at work,
 * so FreeForge first lets that piece finish and collects it; a start sent earlier is refused. Hold
 * then sets the material stock to the amount a case needs. The remaining tests cover refusals,
 * which must change nothing, and speed-ups of a craft already running.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Gear;

/// <summary>
/// Craft starts on the sample forge once its amulet is taken. The head recipe 600201 asks 10 gear materials (550001,
/// 5 gold each, 40 held) and a work load of 60 minutes: 3,600 s at the realm's speed of 1, 3,600 gold at 1 gold a second.
/// </summary>
public sealed class CraftStartAnswerTests
{
    private const long HeadRecipe = 600201;
    private const long Material = 550001;
    private const long Gold = 10000;

    [Fact]
    public async Task ACraftByMaterials_TakesThem_AndRunsForTheRecipesTime()
    {
        await using var server = await FreeForge();

        var reply = await server.Exchange(new LordGearForge { LordGearRecipeDataKey = HeadRecipe });

        Assert.False(reply.Error);
        var forge = Assert.Single(reply.BlacksmithDataRecords);
        // The recipe key and the key of the piece it yields differ: recipe 600201 puts 600101 into
        // the forge.
        Assert.Equal((600101L, server.Now, server.Now.AddSeconds(3600)), (forge.LordGearDataKey, forge.ForgeStartTime, forge.ForgeEndTime));
        Assert.Equal((30L, 500L), (Held(server), server.Point(Gold)));
    }

    [Fact]
    public async Task TheVipCraftingSpeed_ShortensTheTime_RoundedUpToASecond()
    {
        // VIP 3 (800 points) crafts 5 % faster: 3,600 / 1.05 = 3,428.57 s.
        await using var server = await FreeForge(city => city.Points[10007] = 800);

        var reply = await server.Exchange(new LordGearForge { LordGearRecipeDataKey = HeadRecipe });

        // Truncating 3,428.57 would give 3,428, so this fails if the fraction is dropped.
        Assert.Equal(server.Now.AddSeconds(3429), Assert.Single(reply.BlacksmithDataRecords).ForgeEndTime);
    }

    /// <summary>
    /// With 7 of 10 materials held, 3 are bought for 15 gold: 500 - 15 = 485. At once adds 3,600
    /// for the time, so 3,615 is used up exactly; with all 10 held, 3,600 is enough. With 40 held,
    /// a timed craft by gold costs no gold at all.
    /// </summary>
    [Theory]
    [InlineData(false, 7, 500, 485)]
    [InlineData(false, 40, 500, 500)]
    [InlineData(true, 7, 3615, 0)]
    [InlineData(true, 10, 3600, 0)]
    public async Task ACraftByGold_BuysTheShortfall_AndAtOnceAlsoPaysTheTime(bool atOnce, long held, long gold, long goldLeft)
    {
        await using var server = await FreeForge(city => city.Points[Gold] = gold);
        Hold(server, held);

        var reply = await server.Exchange(atOnce
            ? new LordGearForgeByGoldImmediately { LordGearRecipeDataKey = HeadRecipe }
            : new LordGearForgeByGold { LordGearRecipeDataKey = HeadRecipe });

        Assert.False(reply.Error);
        Assert.Equal((Math.Max(0, held - 10), goldLeft), (Held(server), server.Point(Gold)));
        // A craft at once never occupies the forge, so its key stays 0, and the piece joins the
        // gear directly. That makes 8 pieces instead of the 7 held after FreeForge.
        Assert.Equal(atOnce ? 0 : 600101, server.Player.Forge().LordGearDataKey);
        Assert.Equal(atOnce ? 8 : 7, server.Player.LordGears().Length);
    }

    [Fact]
    public async Task ACraftAtOnceWithMaterials_PaysTheTimeOnly_AndGivesTheNewPiece()
    {
        await using var server = await FreeForge(city => city.Points[Gold] = 4000);

        var reply = await server.Exchange(new LordGearForgeImmediately { LordGearRecipeDataKey = HeadRecipe });

        var piece = Assert.Single(reply.LordGearDataRecords);
        Assert.Equal((12112L, 600101L, false), (piece.InstanceId, piece.Key, piece.Equipped));
        // The 10 materials come from the stock, so the gold pays only for the time: 4,000 - 3,600
        // = 400.
        Assert.Equal((30L, 400L, 0L), (Held(server), server.Point(Gold), server.Player.Forge().LordGearDataKey));
    }

    /// <summary>
    /// Each row gives the request, the materials held, the gold held and the refusal. Apart from
    /// the unknown recipe, every row is one unit short: 9 of 10 materials, 3,599 of 3,600 gold, 14
    /// of 15 and 3,614 of 3,615.
    /// </summary>
    public static TheoryData<Packet, long, long, string> Refused => new()
    {
        { new LordGearForge { LordGearRecipeDataKey = 999 }, 40, 5000, "NotExistData" },
        { new LordGearForge { LordGearRecipeDataKey = HeadRecipe }, 9, 5000, "NotEnoughStackable" },
        { new LordGearForgeImmediately { LordGearRecipeDataKey = HeadRecipe }, 9, 5000, "NotEnoughStackable" },
        { new LordGearForgeImmediately { LordGearRecipeDataKey = HeadRecipe }, 10, 3599, "NotEnoughGold" },
        { new LordGearForgeByGold { LordGearRecipeDataKey = HeadRecipe }, 7, 14, "NotEnoughGold" },
        { new LordGearForgeByGoldImmediately { LordGearRecipeDataKey = HeadRecipe }, 7, 3614, "NotEnoughGold" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ARefusedStart_ChangesNothing(Packet request, long held, long gold, string refusal)
    {
        await using var server = await FreeForge(city => city.Points[Gold] = gold);
        Hold(server, held);

        var reply = await server.Exchange(request);

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal((held, gold, 0L, 7), (Held(server), server.Point(Gold), server.Player.Forge().LordGearDataKey, server.Player.LordGears().Length));
    }

    [Fact]
    public async Task AStartWhileTheForgeCrafts_OrOnALockedForge_IsRefused()
    {
        // Started without FreeForge, so the forge is still working on piece 600105, which must
        // remain there after the refusal.
        await using var busy = await CityServer.StartAsync();
        // The lock is in place before FreeForge runs, so this test also relies on a locked forge
        // still letting a finished piece be collected.
        await using var locked = await FreeForge(city => city.LockedBuildings.Add((4015, BuildingLevelType.Blacksmith, 2)));

        var whileBusy = await busy.Exchange(new LordGearForge { LordGearRecipeDataKey = HeadRecipe });
        var whileLocked = await locked.Exchange(new LordGearForge { LordGearRecipeDataKey = HeadRecipe });

        Assert.Equal((true, "AlreadyDoing", 600105L), (whileBusy.Error, whileBusy.Result, busy.Player.Forge().LordGearDataKey));
        Assert.Equal((true, "LockedBuilding", 40L), (whileLocked.Error, whileLocked.Result, Held(locked)));
    }

    /// <summary>
    /// The craft has 3,600 seconds to run. One 60-minute item leaves 0, two 5-minute items take off
    /// 600 and leave 3,000, and the refused item leaves the end where it was.
    /// </summary>
    [Theory]
    [InlineData(6036, 1, null, 0)]
    [InlineData(6006, 2, null, 3000)]
    [InlineData(6007, 1, "NotUsable", 3600)]
    public async Task ASpeedUp_TakesItsMinutesOffTheEnd_ForCraftingOrEveryItemOnly(long item, int quantity, string? refusal, int secondsLeft)
    {
        // 6036: 60 minutes of crafting; 6006: 5 minutes of anything; 6007: building only.
        await using var server = await FreeForge();
        await server.Exchange(new LordGearForge { LordGearRecipeDataKey = HeadRecipe });

        var reply = await server.Exchange(new LordGearForgeAccelerate { StackableInstanceId = item, UseQuantity = quantity });

        Assert.Equal((refusal is not null, refusal ?? ""), (reply.Error, reply.Result ?? ""));
        Assert.Equal(server.Now.AddSeconds(secondsLeft), server.Player.Forge().ForgeEndTime);
    }

    /// <summary>
    /// Returns a running city with an empty forge, which the caller must dispose. Two minutes are
    /// enough for the sample's piece to finish, and the assertion stops the test here if it could
    /// not be collected. The clock has moved on, so tests compare with server.Now and not with the
    /// starting time.
    /// </summary>
    private static async Task<CityServer> FreeForge(Action<SampleCityOptions>? city = null)
    {
        var server = await CityServer.StartAsync(city);
        server.Clock.Advance(TimeSpan.FromMinutes(2));
        var collected = await server.Exchange(new LordGearForgeComplete());
        Assert.False(collected.Error);
        return server;
    }

    private static long Held(CityServer server) => server.Player.ItemHoldings.QuantityOf(Material);

    /// <summary>
    /// Sets the stock to an absolute amount by adding the difference, which is negative when
    /// lowering it: from 40 to 7 adds -33.
    /// </summary>
    private static void Hold(CityServer server, long quantity) => server.Player.ItemHoldings.Add(Material, quantity - Held(server));
}
