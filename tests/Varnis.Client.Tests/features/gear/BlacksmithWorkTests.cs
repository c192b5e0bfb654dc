/*
 * Checks how a forge turns its record, the game tables and the clock into a craft state, a
 * progress share, gold prices, level rows and finish notices. The constructor fills a fresh host
 * and signs in the local player; a test then imports the rows it needs, upserts a forge through
 * the helpers at the bottom and reads the resulting work centre. Rows and owner records go in
 * before the forge or gear that is priced from them is read. Finish notices arrive through a
 * static event and are collected in a list, so the handler has to be removed again on disposal.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Gear;

public sealed class BlacksmithWorkTests : IDisposable
{
    /// <summary>
    /// Doubles as the key of the imported gear row and as the key a forge record carries while it
    /// works; a forge record with key 0 has no craft.
    /// </summary>
    private const long Sword = 10;
    private readonly ItemsHost _host = new();
    private readonly List<long> _finished = [];

    public BlacksmithWorkTests()
    {
        // The gear row goes in before the dummies are built, the same order the stackables follow
        // in the craft-at-once test.
        Import(_host.Tables.LordGear, Row<LordGearData>(("Key", Sword), ("Part", "Weapon")));
        _host.Managers.BuildDummies();
        _host.SignIn();
        GameStateHelper.OnBlacksmithFinish += OnFinish;
    }

    private BlacksmithManager Forges => _host.Managers.BlacksmithManager;

    public void Dispose()
    {
        // The event is static and outlives this instance, so a handler left behind would go on
        // collecting finishes raised by later tests.
        GameStateHelper.OnBlacksmithFinish -= OnFinish;
        _host.Dispose();
    }

    /// <summary>
    /// The key decides first: 0 is ready even with 60 seconds on the clock. With a key, an end time
    /// still ahead means crafting, and one reached or passed means completed. Remaining time stops
    /// at zero, so -60 reads as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 60, true, false, false, 60)]
    [InlineData(Sword, 60, false, true, false, 60)]
    [InlineData(Sword, 0, false, false, true, 0)]
    [InlineData(Sword, -60, false, false, true, 0)]
    public void TheJob_IsFreeCraftingOrFinished_ByItsKeyAndEndTime(long key, int endInSeconds, bool ready, bool crafting, bool completed, int remain)
    {
        var work = Upsert(Forge(1, Me, key, endInSeconds)).WorkCenter;

        Assert.Equal((ready, crafting, completed, TimeSpan.FromSeconds(remain)), (work.Ready, work.IsCraftining, work.Completed, work.RemainTime));
        Assert.Equal(key == 0 ? null : Sword, work.CraftingLordGear?.Data?.Key);
        Assert.Equal(completed, work.CompletedLordGear is not null);
    }

    [Fact]
    public void AFinishedCraft_IsAnnouncedOnce_ForTheLocalPlayersForgeOnly_AndAgainForTheNextCraft()
    {
        // One second is left on the local forge, so the first tick must stay silent; the other
        // player's forge ended a minute ago and would show up here if ownership were ignored.
        Upsert(Forge(1, Me, Sword, 1), Forge(2, Other, Sword, -60));
        Forges.OnTick();
        Assert.Empty(_finished);

        _host.Model.Advance(TimeSpan.FromSeconds(2));
        Forges.OnTick();
        // The second tick sees the same finished craft and must add nothing.
        Forges.OnTick();
        Assert.Equal([1L], _finished);

        // The forge passes through an idle record, so the same gear on the same forge counts as a
        // new craft and is announced a second time.
        Upsert(Forge(1, Me, 0, 0));
        Upsert(Forge(1, Me, Sword, -1));
        Forges.OnTick();
        Assert.Equal([1L, 1L], _finished);
    }

    /// <summary>
    /// No recipe is imported, so the crafting time is 0; progress must then be 1, not a division by
    /// zero, even though 60 seconds remain.
    /// </summary>
    [Fact]
    public void TheProgressOfACraftWithNoCraftingTime_IsComplete()
    {
        var work = Upsert(Forge(1, Me, Sword, 60)).WorkCenter;

        Assert.Equal((0f, 1f), (work.RecipeWorkSceonds, work.Progress));
    }

    /// <summary>
    /// Progress is (600 - left) / 600 held between 0 and 1: 300 left gives 0.5, 900 would give -0.5
    /// and becomes 0, -60 would give 1.1 and becomes 1. The record's start time plays no part: it
    /// lies an hour back, and 3600 of 3900 seconds would give about 0.92 for the first row.
    /// </summary>
    [Theory]
    // seconds left of a 600-second craft, progress
    [InlineData(300, 0.5f)]
    [InlineData(600, 0f)]
    [InlineData(900, 0f)]
    [InlineData(0, 1f)]
    [InlineData(-60, 1f)]
    public void TheProgress_IsTheShareOfThePresentCraftingTimeDone_NeverBelowNothingNorPastTheWhole(int endInSeconds, float progress)
    {
        // A work load of 10 at speed 1 crafts in 600 s; more left than that (a speed lost since the start) is no progress yet.
        Import(_host.Tables.Realm, Row<RealmData>(("Key", 3), ("BaseGearCraftSpeed", 1)));
        Import(_host.Tables.LordGearRecipe, Row<LordGearRecipeData>(("Key", 1), ("CompleteLordGearKey", Sword), ("WorkLoadSeconds", 10)));
        // The craft speed is reached through the owner: user to kingdom 7, kingdom to realm row 3.
        // These keys must match across the three.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = 7 }]);
        _host.Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7, RealmDataKey = 3 }]);

        var work = Upsert(Forge(1, Me, Sword, endInSeconds)).WorkCenter;

        Assert.Equal((600f, progress), (work.RecipeWorkSceonds, work.Progress));
    }

    [Fact]
    public void OnlyTheLocalPlayersForge_MovesTheCitysScheduleAndReArmsItsNotice()
    {
        var ends = new List<DateTime>();
        GameStateHelper.OnLobbyScheduleEndTimeChanged += ends.Add;
        var mine = Upsert(Forge(1, Me, Sword, 60));
        var theirs = Upsert(Forge(2, Other, Sword, 600));
        Assert.Equal([mine.Record.ForgeEndTime], ends);
        // Set by hand so that a reset caused by the other player's next record would be visible as
        // false.
        theirs.WorkCenter.Checked = true;

        Upsert(Forge(2, Other, 0, 0));

        Assert.Equal([mine.Record.ForgeEndTime], ends);
        Assert.True(theirs.WorkCenter.Checked);
    }

    /// <summary>
    /// At half a gold a second, 60 seconds cost 30, and 1 second costs 0.5, which is charged as 1.
    /// Once the end time is reached the price is 300 + 60 = 360, and an end further in the past
    /// does not change it.
    /// </summary>
    [Theory]
    [InlineData(60, 30)]
    [InlineData(1, 1)]
    [InlineData(0, 360)]
    [InlineData(-3600, 360)]
    public void GoldToFinish_IsTheRemainingTimeWhileCrafting_ThenTheWholeTimeAndTheLackingResources(int endInSeconds, long gold)
    {
        // Half a gold a second; a work load of 10 at speed 1 crafts in 600 s (300 gold); 1000 food asked, 400 held,
        // 600 lacking at 10 food a gold (60 gold); the 5 items of the recipe are not resources and add nothing.
        Import(_host.Tables.Realm, Row<RealmData>(("Key", 3), ("ImmediatelyNeedGoldForSecond", 1), ("NeedGoldForSecondFactor", 2), ("BaseGearCraftSpeed", 1), ("ImmediatelyFoodPerGold", 10)));
        Import(_host.Tables.Point, Row<PointData>(("Key", 10001), ("Type", "Resource")));
        // The three material lists are read by position: 1000 of point 10001, then 5 of stackable
        // 500.
        Import(_host.Tables.LordGearRecipe, Row<LordGearRecipeData>(("Key", 1), ("CompleteLordGearKey", Sword), ("WorkLoadSeconds", 10),
            ("MaterialTypes", "<MaterialType>Point</MaterialType><MaterialType>Stackable</MaterialType>"), ("MaterialKeys", "<long>10001</long><long>500</long>"), ("MaterialAmounts", "<int>1000</int><int>5</int>")));
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = 7 }]);
        _host.Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7, RealmDataKey = 3 }]);
        _host.Managers.PointManager.Upsert([Balance(1, 10001, 400)]);

        var work = Upsert(Forge(1, Me, Sword, endInSeconds)).WorkCenter;

        Assert.Equal(gold, work.RequireGoldCost);
    }

    /// <summary>
    /// Each missing ingot adds 7 to the 300: none held gives 5 x 7 = 35, two held give 3 x 7 = 21.
    /// Holding 9 of the 5 needed gives no discount.
    /// </summary>
    [Theory]
    [InlineData(0, 335)]
    [InlineData(2, 321)]
    [InlineData(5, 300)]
    [InlineData(9, 300)]
    public void GoldToCraftAtOnce_IsTheCraftingTime_PlusThePurchasableItemsHeldShort(long ingotsHeld, long gold)
    {
        // 600 s of crafting at half a gold a second (300 gold); 5 ingots asked at 7 gold each; the 2 gems cannot be
        // bought and the 1000 food (400 held) is a resource: neither adds gold here. Another player's ingots never count.
        Import(_host.Tables.Realm, Row<RealmData>(("Key", 3), ("ImmediatelyNeedGoldForSecond", 1), ("NeedGoldForSecondFactor", 2), ("BaseGearCraftSpeed", 1), ("ImmediatelyFoodPerGold", 10)));
        Import(_host.Tables.Point, Row<PointData>(("Key", 10001), ("Type", "Resource")));
        // Item 501 has a price but no purchase flag; counting its 2 missing pieces would add 100.
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", 500), ("IsPurchaseByGold", "true"), ("PurchaseGold", 7)), Row<StackableData>(("Key", 501), ("PurchaseGold", 50)));
        Import(_host.Tables.LordGearRecipe, Row<LordGearRecipeData>(("Key", 1), ("CompleteLordGearKey", Sword), ("WorkLoadSeconds", 10),
            ("MaterialTypes", "<MaterialType>Point</MaterialType><MaterialType>Stackable</MaterialType><MaterialType>Stackable</MaterialType>"),
            ("MaterialKeys", "<long>10001</long><long>500</long><long>501</long>"), ("MaterialAmounts", "<int>1000</int><int>5</int><int>2</int>")));
        // These rows arrive after the constructor built its dummies, so the stackables are built
        // again before amounts are upserted.
        _host.Managers.StackableManager.BuildDummies();
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = 7 }]);
        _host.Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7, RealmDataKey = 3 }]);
        _host.Managers.PointManager.Upsert([Balance(1, 10001, 400)]);
        // The second record belongs to another user; if its 4 ingots counted, the first row would
        // come to 307 instead of 335.
        _host.Managers.StackableManager.Upsert([Item(2, 500, ingotsHeld), Item(3, 500, 4, uid: Me + 1)]);
        _host.Managers.Shout();

        Assert.Equal(gold, _host.Managers.LordGearManager.FindByDataKey(Sword)!.LordGearCraftCenter.ImmediatelyProductionGoldCost);
    }

    [Fact]
    public void TheSpeedUpWindow_IsHandedTheCraftsForge_WithoutAFreeCompletion()
    {
        var forge = Upsert(Forge(1, Me, Sword, 60));

        _host.Managers.UserManager.FindByInstanceId(Me)!.BlacksmithCenter.SetAccelerationPopupData();

        // The total of 3660 seconds is the record's whole span: started 3600 seconds ago, ending
        // in 60.
        Assert.Equal((1L, AccelerationTargetType.Craft, TimeSpan.Zero, forge.Record.ForgeEndTime, TimeSpan.FromSeconds(3660)),
            (UiParameterContainer.AccelerationObjectInstanceId, UiParameterContainer.AccelerationTargetType, UiParameterContainer.FreeCompleteTime,
                UiParameterContainer.LobbyScheduleEndTime, UiParameterContainer.LobbyScheduleTotalTime));
    }

    /// <summary>
    /// Without a building there is no current row and the next is level 1; at level 3, the highest
    /// row imported, the next stays 3. Only the last case gives the forge a craft, and only it is
    /// scheduling.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, false)]
    [InlineData(1, 1, 2, 0, false)]
    [InlineData(3, 3, 3, 0, false)]
    [InlineData(2, 2, 3, 60, true)]
    public void TheForgesLevelRows_FollowItsBuilding_TheNextCappedAtTheTop(int buildingLevel, int current, int next, int craftEndsIn, bool scheduling)
    {
        Import(_host.Tables.Blacksmith, [.. Enumerable.Range(1, 3).Select(level => Row<BlacksmithData>(("Key", level), ("Level", level), ("GearCraftSpeedPercent", level / 10f)))]);
        if (buildingLevel > 0)
        {
            _host.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 90, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Blacksmith, Level = buildingLevel }]);
        }

        var forge = Upsert(Forge(1, Me, craftEndsIn > 0 ? Sword : 0, craftEndsIn));

        Assert.Equal((buildingLevel, 3, scheduling, "build_forge_01"), (forge.Level, forge.MaxLevel, forge.Scheduling, forge.BuildingName));
        Assert.Equal(current == 0 ? null : current, forge.CurrentLevelData?.Level);
        Assert.Equal(next, forge.NextLevelData?.Level ?? 0);
    }

    /// <summary>
    /// Needs at least one record, and returns the forge of the first one only; the lookup follows
    /// the shout, so callers read the state after it.
    /// </summary>
    private Blacksmith Upsert(params BlacksmithDataRecord[] records)
    {
        Forges.Upsert(records);
        _host.Managers.Shout();
        return Forges.FindByInstanceId(records[0].InstanceId)!;
    }

    private void OnFinish(Blacksmith forge) => _finished.Add(forge.Record.InstanceId);

    /// <summary>
    /// The end is counted from the present clock, so zero or a negative number makes a craft that
    /// is already over. The start is fixed one hour back, whatever the end.
    /// </summary>
    private static BlacksmithDataRecord Forge(long iid, long uid, long key, int endInSeconds) => new()
    {
        InstanceId = iid,
        UserInstanceId = uid,
        LordGearDataKey = key,
        ForgeStartTime = TimeHelper.UtcNow.AddHours(-1),
        ForgeEndTime = TimeHelper.UtcNow.AddSeconds(endInSeconds),
    };
}
