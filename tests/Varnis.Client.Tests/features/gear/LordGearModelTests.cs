/*
 * Covers what a piece of gear works out from its data rows and its owner's records: recipes,
 * payback, enhancement limits, gem slots, set steps, and whether something can be crafted or worn.
 * The constructor builds a small world of five gears whose rows are uneven on purpose, and the
 * tests lean on those gaps. Placeholders built from the rows answer for gear nobody holds, while
 * owned pieces arrive through Upsert. Event tests also need a Shout, because lists change at the
 * merge but listeners hear of it at the Shout.
 */
using System.Text;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Gear;

public sealed class LordGearModelTests : IDisposable
{
    /// <summary>
    /// Five gears with distinct roles: the sword has a full recipe and mixed slots, the mail a
    /// recipe with a missing amount, the helm a level requirement and no recipe, the boots a recipe
    /// without materials, and the loner no set.
    /// </summary>
    private const long Sword = 10;
    private const long Mail = 11;
    private const long Helm = 12;
    private const long Boots = 13;
    private const long Loner = 14;
    private const long Iron = 500;
    private const long Leather = 501;
    private const long Relic = 502;
    private readonly ItemsHost _host = new();

    public LordGearModelTests()
    {
        // Gold buys iron and leather but not the relic, which is what separates the two lists of
        // short materials.
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", Iron), ("IsPurchaseByGold", "true"), ("PurchaseGold", 5)),
            Row<StackableData>(("Key", Leather), ("IsPurchaseByGold", "true"), ("PurchaseGold", 3)),
            Row<StackableData>(("Key", Relic), ("IsPurchaseByGold", "false")));
        Import(_host.Tables.LordGear,
            Gear(Sword, "Weapon", max: 3, shapes: ("Triangle", "Blocked", "Pentagon")),
            Gear(Mail, "Armor", max: 5),
            Gear(Helm, "Head", max: 5, level: 30),
            Gear(Boots, "Shoes", max: 5),
            Gear(Loner, "Ring", max: 5));
        // Uneven rows: iron stands twice in the sword's recipe (4 and 6), the mail lists two
        // materials but one amount, and the boots list none.
        Import(_host.Tables.LordGearRecipe,
            Row<LordGearRecipeData>(("Key", 1), ("CompleteLordGearKey", Sword), ("MaterialKeys", Longs(Iron, Leather, Iron)), ("MaterialAmounts", Ints(4, 2, 6)), ("MaterialTypes", Types(3))),
            Row<LordGearRecipeData>(("Key", 2), ("CompleteLordGearKey", Mail), ("MaterialKeys", Longs(Iron, Relic)), ("MaterialAmounts", Ints(1))),
            Row<LordGearRecipeData>(("Key", 3), ("CompleteLordGearKey", Boots)));
        // One cost group shared by the five gears. It ends at target level 4 although four of them
        // allow level 5, and step 3 asks for the largest int so that a sum can overflow.
        Import(_host.Tables.LordGearEnhanceRecipe,
            Enhance(21, 1, (Iron, 10)),
            Enhance(22, 2, (Leather, 20)),
            Enhance(23, 3, (Iron, int.MaxValue)),
            Enhance(24, 4, (Relic, 1)));
        // Names four pieces but has an option for six, so the sixth step exists in the data
        // without being reachable.
        Import(_host.Tables.LordGearSet,
            Row<LordGearSetData>(("Key", 80), ("WeaponKey", Sword), ("ArmorKey", Mail), ("HeadKey", Helm), ("ShoeKey", Boots),
                ("Subset2OptionKeys", Longs(1)), ("Subset4OptionKeys", Longs(2)), ("Subset6OptionKeys", Longs(3))));
        // Placeholders take their answers from the tables, so the tables are filled first.
        _host.Managers.BuildDummies();
    }

    private LordGearManager Gears => _host.Managers.LordGearManager;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Games_side_by_side_on_their_threads_each_find_the_recipe_of_their_own_table()
    {
        // A second game, whose recipe for the sword is another row; each game asks on a thread of its own.
        var firstGame = _host.Model.Client.Host.Instance;
        // Has its own tables, and its recipe for the same sword is row 9 rather than row 1.
        using var other = new ItemsHost();
        Import(other.Tables.LordGearRecipe, Row<LordGearRecipeData>(("Key", 9), ("CompleteLordGearKey", Sword)));
        Engine.Loop.EngineInstance[] games = [firstGame, other.Model.Client.Host.Instance];
        long[] recipes = [1, 9];
        // One counter per game. A thread writes to its own element alone, so no lock is needed.
        int[] wrong = [0, 0];
        SideBySide.Run(games.Length, game =>
        {
            // Binds the thread to its game. The static index below takes no game as argument, so
            // this is what decides whose table it reads.
            games[game].Enter();
            // Many rounds, so that the two threads overlap and a table shared between games would
            // show up as a wrong key.
            for (var i = 0; i < 100_000; i++)
            {
                if (LordGearRecipeIndex.For(Sword)?.Key != recipes[game])
                {
                    wrong[game]++;
                }
            }
        });

        Assert.Equal([0, 0], wrong);
    }

    /// <summary>
    /// The sword has shapes Triangle, Blocked and Pentagon, so two slots are open. Payback at level
    /// 0 is the recipe alone, with both iron positions added: 4 + 6 = 10. The next cost row is 21,
    /// for target level 1.
    /// </summary>
    [Fact]
    public void APlaceholder_AnswersFromItsRow_WithNoOwnerGemsOrEnhancementsPaidBack()
    {
        var dummy = Gears.FindByDataKey(Sword)!;

        Assert.False(dummy.IsHave);
        Assert.Equal(2, dummy.OpenedGemSlotCount);
        Assert.Empty(dummy.LordGearGemCenter.Gems);
        Assert.Null(dummy.LordGearUserCenter.Active);
        Assert.Equal(21, dummy.LordGearEnhanceCenter.RecipeData!.Key);
        Assert.Equal([(Iron, 10), (Leather, 2)], dummy.DismantleCenter.PaybackStackables.Select(p => (p.Key, p.Value)));
        Assert.Equal(80, dummy.LordGearSetCenter.LordGearSetData!.Key);
        Assert.Equal([2, 4, 6], dummy.LordGearSetCenter.LordGearSetOptions.Keys.Order());
    }

    /// <summary>
    /// The sword belongs to another player, so the lookup falls back to the placeholder with
    /// instance id 0. The mail is the player's own piece 2, and a key without a row gives null.
    /// </summary>
    [Fact]
    public void ALookupByRow_TakesTheLocalPlayersPiece_NeverAnotherPlayers()
    {
        _host.SignIn();
        Gears.Upsert([Owned(1, Sword, uid: Other), Owned(2, Mail)]);

        Assert.Equal((0L, 2L), (Gears.FindByDataKey(Sword)!.Record.InstanceId, Gears.FindByDataKey(Mail)!.Record.InstanceId));
        Assert.Null(Gears.FindByDataKey(999));
    }

    /// <summary>
    /// Crafting costs 10 iron and 2 leather. Level 2 adds steps 1 and 2, making 20 and 22. Step 3
    /// would push iron past the top of an int, so the sum stops there instead of wrapping, and
    /// level 4 adds the relic after the keys already seen.
    /// </summary>
    [Theory]
    [InlineData(0, new long[] { Iron, Leather }, new[] { 10, 2 })]
    [InlineData(2, new long[] { Iron, Leather }, new[] { 20, 22 })]
    [InlineData(3, new long[] { Iron, Leather }, new[] { int.MaxValue, 22 })]
    [InlineData(4, new long[] { Iron, Leather, Relic }, new[] { int.MaxValue, 22, 1 })]
    public void Payback_SumsTheRecipeAndEveryStepReached_StoppingAtThe32BitTop(int level, long[] keys, int[] amounts)
    {
        var gear = new LordGear(Owned(1, Sword, level: level), null);

        Assert.Equal(keys.Zip(amounts), gear.DismantleCenter.PaybackStackables.Select(p => (p.Key, p.Value)));
    }

    /// <summary>
    /// The sword's row caps it at 3, and a level above the cap still counts as the last. The mail
    /// may go to 5, but no cost row leads there, so 4 is already its last.
    /// </summary>
    [Theory]
    [InlineData(Sword, 2, false)]
    [InlineData(Sword, 3, true)]
    [InlineData(Sword, 7, true)]
    [InlineData(Mail, 4, true)]
    public void TheLastLevel_IsTheHighestOrAboveIt_OrOneWithoutANextCostRow(long key, int level, bool max)
    {
        Assert.Equal(max, new LordGear(Owned(1, key, level: level), null).LordGearEnhanceCenter.IsMax);
    }

    /// <summary>
    /// Iron gives 4, not the total of 10 that payback uses. A material the recipe does not name and
    /// one named without an amount both give 0.
    /// </summary>
    [Fact]
    public void RequiredAmounts_TakeTheFirstPositionOfAKey_AndZeroWhereTheAmountsStopShort()
    {
        Assert.Equal((4L, 2L, 0L), (Craft(Sword).RequiredAmount(Iron), Craft(Sword).RequiredAmount(Leather), Craft(Sword).RequiredAmount(Relic)));
        Assert.Equal((1L, 0L), (Craft(Mail).RequiredAmount(Iron), Craft(Mail).RequiredAmount(Relic)));
    }

    /// <summary>
    /// The sword's three shapes all differ, so a shape or picture read from the wrong slot would
    /// show.
    /// </summary>
    [Theory]
    [InlineData(0, "Triangle", "lord_gem/lord_gem_shape_triangle", "forge/gem_icon/smithy_04")]
    [InlineData(1, "Blocked", "", "")]
    [InlineData(2, "Pentagon", "lord_gem/lord_gem_shape_pentagon", "forge/gem_icon/smithy_06")]
    public void GemSlots_HaveTheirRowsShapeAndPictures(int slot, string shape, string image, string icon)
    {
        var gems = Gears.FindByDataKey(Sword)!.LordGearGemCenter;

        Assert.Equal((shape, image, icon), (gems.GetGemTypeOnSlot(slot).ToString(), gems.GemShapeImages[slot], gems.ShapeImages[slot]));
    }

    /// <summary>
    /// The values just below and just above the valid 0 to 2 answer Blocked rather than throwing,
    /// although the sword's own first and last slots are open.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ASlotOutsideTheThree_IsBlocked(int slot)
    {
        Assert.Equal(GemType.Blocked, Gears.FindByDataKey(Sword)!.LordGearGemCenter.GetGemTypeOnSlot(slot));
    }

    /// <summary>
    /// The two lookups must not add to the one log line, which names the loner's key 14.
    /// </summary>
    [Fact]
    public void AGearOutsideEverySet_HasNoSetSteps_AndIsReportedOnceWhenMade()
    {
        Assert.Null(Gears.FindByDataKey(Loner)!.LordGearSetCenter.LordGearSetData);
        Assert.False(Gears.FindByDataKey(Loner)!.LordGearSetCenter.ExistSetAbility);
        Assert.Single(_host.Log.Containing("NOT EXIST : lord gear set of 14"));
    }

    /// <summary>
    /// One iron is held. The sword's craft recipe is short in all three positions, so iron is
    /// listed twice, once per position.
    /// </summary>
    [Fact]
    public void ShortMaterials_AreSplitByWhetherGoldBuysThem_InRecipeOrder()
    {
        _host.SignIn();
        _host.Managers.StackableManager.Upsert([Item(1, Iron, 1)]);

        // Level 3 is the sword's last, yet the materials are still read from the row for target
        // level 4, which asks for one relic.
        var enhance = new LordGear(Owned(1, Sword, level: 3), null).LordGearEnhanceCenter;

        Assert.Equal([Relic], enhance.ImpossibleBuyNotEnoughMaterials.Select(item => item.DataKey));
        Assert.Empty(enhance.PossibleBuyNotEnoughMaterials);
        Assert.Equal([Iron, Leather, Iron], Craft(Sword).PossibleBuyNotEnoughMaterials.Select(item => item.DataKey));
    }

    /// <summary>
    /// Having 3 of 4 iron is one short and must fail, while exactly 4 and 2 is enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0L, 0L }, false)]
    [InlineData(new[] { 3L, 2L }, false)]
    [InlineData(new[] { 4L, 2L }, true)]
    public void Craftable_NeedsSomeRecipesMaterials_AGearNoRecipeMakesNeverCounts(long[] held, bool craftable)
    {
        // Replaces the constructor's recipes. The boots' recipe without materials would otherwise
        // make the player able to craft in each case.
        Import(_host.Tables.LordGearRecipe,
            Row<LordGearRecipeData>(("Key", 1), ("CompleteLordGearKey", Sword), ("MaterialKeys", Longs(Iron, Leather)), ("MaterialAmounts", Ints(4, 2))));
        var me = _host.SignIn();
        _host.Managers.StackableManager.Upsert([Item(1, Iron, held[0]), Item(2, Leather, held[1])]);

        Assert.Equal(craftable, me.LordGearCenter.Craftable);
        Assert.False(Gears.FindByDataKey(Helm)!.LordGearCraftCenter.IsEnoughMaterial);
    }

    /// <summary>
    /// An empty material list counts as satisfied with nothing in stock, and one such recipe is
    /// enough for the player's overall answer.
    /// </summary>
    [Fact]
    public void ARecipeWithoutMaterials_IsCraftable()
    {
        var me = _host.SignIn();

        Assert.True(Craft(Boots).IsEnoughMaterial);
        Assert.True(me.LordGearCenter.Craftable);
    }

    /// <summary>
    /// A free part is enough on its own. Once the part is taken, the unworn piece counts while one
    /// of its three slots is empty: two gems pass, three do not. The helm needs level 30, which 0
    /// exp does not reach and 300 does.
    /// </summary>
    [Theory]
    [InlineData(Boots, 0, false, 0, true)]
    [InlineData(Boots, 0, true, 0, true)]
    [InlineData(Boots, 0, true, 2, true)]
    [InlineData(Boots, 0, true, 3, false)]
    [InlineData(Helm, 0, false, 0, false)]
    [InlineData(Helm, 300, false, 0, true)]
    public void Equippable_WantsAnUnwornPieceTheLordMayWear_WhosePartIsFreeOrWhoseSlotsAreNotFull(long key, long lordExp, bool partTaken, int gemsSet, bool equippable)
    {
        // Maps exp to level: 0 gives level 1 and 300 gives level 30, the helm's requirement.
        DataManager.Instance!.RangeTables.LordExp.Import(Encoding.UTF8.GetBytes(
            """
            <ArrayOfTableColumn>
              <TableColumn><IsKey>true</IsKey><Name>exp</Name><Values><double>0</double><double>300</double></Values></TableColumn>
              <TableColumn><IsKey>false</IsKey><Name>level</Name><Values><double>1</double><double>30</double></Values></TableColumn>
            </ArrayOfTableColumn>
            """));
        var me = _host.SignIn();
        _host.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = Me, Exp = lordExp }]);
        // The piece that takes the part is a second one of the same row, worn, with id 2; piece 1
        // stays unworn as the candidate.
        Gears.Upsert([Owned(1, key), .. partTaken ? [Owned(2, key, equipped: true)] : Array.Empty<LordGearDataRecord>()]);
        // The gems go into the unworn piece 1, filling its slots from 0 upward.
        _host.Managers.GemManager.Upsert(Enumerable.Range(0, gemsSet).Select(slot => new GemDataRecord { InstanceId = 40 + slot, UserInstanceId = Me, LordGearInstanceId = 1, SlotIndex = slot }));

        Assert.Equal(equippable, me.LordGearCenter.Equippable);
    }

    /// <summary>
    /// Three pieces reach the pair step and the fourth reaches the next, which makes two events.
    /// Taking the boots off is silent, and putting them back on makes the third. Each event carries
    /// the set's key, not the step.
    /// </summary>
    [Fact]
    public void ReachingASetStep_RaisesTheEventOnce_LosingOneRaisesNothing_RegainingItRaisesAgain()
    {
        var me = _host.SignIn();
        var heard = new List<long[]>();
        me.LordGearCenter.OnLordGearSetComplete += sets => heard.Add([.. sets.Select(set => set.Key)]);

        Publish(Owned(1, Sword, equipped: true), Owned(2, Mail, equipped: true), Owned(3, Helm, equipped: true));
        Publish(Owned(4, Boots, equipped: true));
        Publish(Owned(4, Boots));
        Publish(Owned(4, Boots, equipped: true));

        Assert.Equal([[80L], [80L], [80L]], heard);
    }

    [Fact]
    public void ADeletedPiece_LeavesEveryListAtOnce_AndPublishesOnceMore()
    {
        _host.SignIn();
        Publish(Owned(1, Sword));
        var changes = 0;
        // Subscribed after the first publish, so that one is not counted.
        Gears.FindByInstanceId(1)!.OnRecordChanged += _ => changes++;

        // A change and a deletion of the same piece in one merge. The lists must drop it right
        // here, before any Shout.
        Gears.Upsert([Owned(1, Sword, level: 1), new LordGearDataRecord { InstanceId = 1, UserInstanceId = Me, Key = Sword, Deleted = true }]);

        Assert.Null(Gears.FindByInstanceId(1));
        Assert.Empty(_host.Managers.UserManager.FindByInstanceId(Me)!.LordGearCenter.All);
        // Listeners hear nothing until now, and the two merged records reach them as a single
        // change.
        _host.Managers.Shout();
        Assert.Equal(1, changes);
    }

    private void Publish(params LordGearDataRecord[] records)
    {
        Gears.Upsert(records);
        _host.Managers.Shout();
    }

    /// <summary>
    /// Works for gear nobody holds as well, since the lookup then gives the placeholder.
    /// </summary>
    private LordGearCraftCenter Craft(long key) => Gears.FindByDataKey(key)!.LordGearCraftCenter;

    private static LordGearDataRecord Owned(long iid, long key, int level = 0, bool equipped = false, long uid = Me) =>
        new() { InstanceId = iid, UserInstanceId = uid, Key = key, EnhancedLevel = level, Equipped = equipped };

    /// <summary>
    /// Cost group 7 must match the group in Enhance. Without shapes, the three slots are open
    /// circles; the required level defaults to 1, which a lord without exp meets.
    /// </summary>
    private static string Gear(long key, string part, int max, int level = 1, (string, string, string)? shapes = null) =>
        Row<LordGearData>(("Key", key), ("Part", part), ("MaxEnhancedLevel", max), ("RequiredLevel", level), ("EnhancedCostGroupId", 7),
            ("GemSlotShape1", shapes?.Item1 ?? "Circle"), ("GemSlotShape2", shapes?.Item2 ?? "Circle"), ("GemSlotShape3", shapes?.Item3 ?? "Circle"));

    private static string Enhance(long key, int target, (long Key, int Amount) material) =>
        Row<LordGearEnhanceRecipeData>(("Key", key), ("GroupId", 7), ("TargetLevel", target), ("MaterialKeys", Longs(material.Key)), ("MaterialAmounts", Ints(material.Amount)));

    /// <summary>
    /// Builds the repeated elements of a list column; with no values it gives an empty list. Keys
    /// and amounts are matched by position, so a shorter amounts list leaves the last keys without
    /// one.
    /// </summary>
    private static string Longs(params long[] values) => string.Concat(values.Select(v => "<long>" + v + "</long>"));

    private static string Ints(params int[] values) => string.Concat(values.Select(v => "<int>" + v + "</int>"));

    private static string Types(int count) => string.Concat(Enumerable.Repeat("<MaterialType>Stackable</MaterialType>", count));
}
