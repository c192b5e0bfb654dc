/*
 * Tests the forge window end to end: opening, choosing sets and parts, jumps, set bonuses, gem
 * slots, and the buttons for crafting, wearing and taking a piece. xUnit builds a new instance for
 * each test, so the constructor gives every test its own host with the war pieces worn, and
 * Dispose ends it. A test upserts further records, publishes them, opens the forge through Open,
 * Companion or OpenFreeForge, clicks, and then checks the packets sent, the windows visible and
 * the values in UiParameterContainer. Replies have to be set through Reply before the click that
 * needs them. Changes reach the windows over steps, so most checks follow a Step or a RunUntil.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>
/// The forge window over the sample gear tables: the hunter set (priority 2, none owned) lists before the war set
/// (priority 1), whose head, weapon, armour and shoes (four of six) the player owns and wears.
/// </summary>
public sealed partial class ForgeWindowTests : IDisposable
{
    private const long HunterSet = 600110;
    private const long WarSet = 600100;
    private const long HunterHood = 600111;
    private const long WarPlate = 600103;

    private readonly CityWindowsHost _city = new();

    public ForgeWindowTests()
    {
        GearSamples.Load(_city);
        // Instance ids follow the order of the keys: 600101 is 900, 600102 is 901, the plate is
        // 902 and 600104 is 903. Tests name pieces by these ids in gem records and packets, so
        // changing the order breaks them.
        _city.Managers.LordGearManager.Upsert([.. new[] { 600101L, 600102L, WarPlate, 600104L }.Select((key, i) =>
            new LordGearDataRecord { InstanceId = 900 + i, UserInstanceId = CityWindowsHost.Me, Key = key, Equipped = true })]);
        _city.Publish();
    }

    /// <summary>
    /// Read afresh at each use, and only valid once the host has been built.
    /// </summary>
    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _city.Dispose();

    [Fact]
    public void ALockedForge_DoesNotOpen_AndNamesTheLevelThatOpensIt()
    {
        var forge = _city.Building(BuildingLevelType.Blacksmith);
        // Takes the instance id of the building already there, so the record replaces that
        // building with a locked one.
        _city.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = forge.Record.InstanceId, UserInstanceId = CityWindowsHost.Me, BuildingLevelType = BuildingLevelType.Blacksmith, Level = 1, Locked = true }]);
        _city.Publish();

        // Opens the window directly, because Open asserts that the forge becomes visible and here
        // it must not.
        Windows.Open<Forge>();
        _city.Step();

        Assert.False(Windows.IsVisible<Forge>());
        Assert.Equal(Forge.LockedNotice, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void Opening_ListsTheSetsByPriority_AndChoosesTheFirstSetAndItsFirstPart()
    {
        var forge = Open();

        Assert.Equal([HunterSet, WarSet], forge.SetEntries.Select(static e => e.LordGearSetData!.Key));
        // Pieces owned, then pieces in the set: none of six for the hunter set, four of six for
        // the war set.
        Assert.Equal([(0, 6), (4, 6)], forge.SetEntries.Select(static e => (e.CollectionCount, e.GearDataList.Count)));
        Assert.Equal(HunterSet, forge.SelectedSet!.LordGearSetData!.Key);
        Assert.Equal([LordGearPartType.Head, LordGearPartType.Armor, LordGearPartType.Weapon, LordGearPartType.Shoes, LordGearPartType.Ring, LordGearPartType.Amulet],
            Shown(forge).Select(static e => e.LordGearData!.Part));
        Assert.Equal(HunterHood, UiParameterContainer.ForgeLordGearDataKey);
        Assert.False(UiParameterContainer.ForgeLordGear!.IsHave);
        Assert.False(forge.Find(Forge.GearTaps)!.ActiveSelf);
    }

    [Fact]
    public void ChoosingTheWornSet_ShowsItsBonusOn_AndAnOwnedPieceShowsTheTaps()
    {
        var forge = Open();
        // The hunter set comes up first and none of it is worn, so its bonus image starts as off.
        Assert.True(forge.Find(Forge.SetInfoOff)!.ActiveSelf);

        forge.SetEntries.Single(static e => e.LordGearSetData!.Key == WarSet).SetToggleOn(true);
        _city.Step();

        Assert.True(forge.Find(Forge.SetInfoOn)!.ActiveSelf);
        Assert.False(forge.Find(Forge.SetInfoOff)!.ActiveSelf);
        // Choosing a set also chooses its first part, here 600101, which is owned and so brings up
        // the taps.
        Assert.Equal(600101, UiParameterContainer.ForgeLordGearDataKey);
        Assert.True(forge.Find(Forge.GearTaps)!.ActiveSelf);
    }

    /// <summary>
    /// A jump is left in ForgeShortcutLordGear and taken up by the forge in a later step, so each
    /// jump is followed by steps before the checks. The value must be cleared even when no set
    /// holds the gear, or the request would stay pending.
    /// </summary>
    [Fact]
    public void AJump_ChoosesTheGearsSetAndPart_AndIsClearedEvenForAGearOfNoSet()
    {
        var forge = Open();

        Forge.JumpTo(_city.Managers.LordGearManager.FindByDataKey(WarPlate));
        _city.Step(2);

        Assert.Equal(WarSet, forge.SelectedSet!.LordGearSetData!.Key);
        Assert.Equal(WarPlate, forge.SelectedPart!.LordGearData!.Key);
        Assert.Null(UiParameterContainer.ForgeShortcutLordGear);

        // Key 1 belongs to no set in the tables. The jump finds nothing to choose, so the plate
        // from the jump before stays selected.
        Forge.JumpTo(new LordGear(new LordGearDataRecord(), new LordGearData { Key = 1, LordGearCategoryType = LordGearCategoryType.Combat }, null));
        _city.Step(2);

        Assert.Null(UiParameterContainer.ForgeShortcutLordGear);
        Assert.Equal(WarPlate, forge.SelectedPart!.LordGearData!.Key);
    }

    [Fact]
    public void ChoosingAnotherPart_ShowsIt_AndPutsTheInformationTapBack()
    {
        var forge = Open();
        forge.SetEntries.Single(static e => e.LordGearSetData!.Key == WarSet).SetToggleOn(true);
        _city.Step();
        // Leaves the enhance tap on, so that the return to the common tap below is a real change
        // and not the starting state.
        forge.SetToggle(Forge.EnhanceToggle, true);
        Assert.Equal(Forge.GearTap.Enhance, UiParameterContainer.ForgeGearTap);

        Shown(forge).Single(static e => e.LordGearData!.Key == WarPlate).SetToggleOn(true);
        _city.Step();

        Assert.Equal(Forge.GearTap.Common, UiParameterContainer.ForgeGearTap);
        Assert.Equal(WarPlate, UiParameterContainer.ForgeLordGearDataKey);
        Assert.True(forge.Find<Engine.UI.Controls.Toggle>(Forge.GearInfoToggle)!.IsOn);
    }

    /// <summary>
    /// The first two bonuses are thresholds and stay on above them: three pieces still give the
    /// first, and five give the first and second. The third needs all six.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, true, false, false)]
    [InlineData(4, true, true, false)]
    [InlineData(5, true, true, false)]
    [InlineData(6, true, true, true)]
    public void TheSetBonuses_TakeTwoFourAndExactlySixWornPieces(int worn, bool two, bool four, bool six)
    {
        var set = new LordGearSetData { Subset2OptionKeys = [1], Subset4OptionKeys = [2], Subset6OptionKeys = [3] };

        Assert.Equal((two, four, six), Forge.ActiveBonuses(set, worn));
        // A bonus without option keys is not in force however many pieces are worn, so six pieces
        // give nothing here.
        Assert.Equal((false, false, false), Forge.ActiveBonuses(new LordGearSetData { Subset2OptionKeys = [] }, 6));
    }

    [Fact]
    public void ABonusLine_IsGreenWhileInForce_WithAPlusOnlyAboveZero()
    {
        var abilities = _city.Managers.LordGearAbilityManager;
        // First throws when the sample table has no ability above zero, so the test depends on one
        // being there.
        var positive = abilities.Dummies.First(static a => a.FormulaToValue > 0f);

        Assert.StartsWith("(2) ", Forge.BonusLine("(2) ", positive, active: true), StringComparison.Ordinal);
        // The plus stands directly after the colour tag, inside the coloured text, and the prefix
        // stays outside it. Only the colour differs between a bonus in force and one that is not.
        Assert.Contains("<color=#26a400>+", Forge.BonusLine("(2) ", positive, active: true), StringComparison.Ordinal);
        Assert.Contains("<color=#000000>+", Forge.BonusLine("(2) ", positive, active: false), StringComparison.Ordinal);
    }

    [Fact]
    public void TheGearsSlots_ShowTheirShapeLockOrGem_AndAnOwnedOnesGemComesOutOnRequest()
    {
        // The war plate opens triangle, square and circle slots; its triangle slot holds a gem, and a square gem is loose.
        CityWindowsHost.Sample(CityWindowsHost.Tables.Gem, "GemList.xml");
        _city.Managers.GemManager.Upsert(
        [
            new GemDataRecord { InstanceId = 51, UserInstanceId = CityWindowsHost.Me, DataKey = 400001, LordGearInstanceId = 902, SlotIndex = 0 },
            new GemDataRecord { InstanceId = 52, UserInstanceId = CityWindowsHost.Me, DataKey = 400002 },
        ]);
        _city.Publish();
        var forge = Open();
        var display = Windows.All.OfType<ForgeGear>().Single(static w => w.IsOpen);
        // Within this test the name Shown means this local function, not the class's method for
        // part rows. An object that cannot be found counts as not shown.
        bool Shown(string name) => display.Find(name) is { ActiveSelf: true };
        bool Pressable(int slot) => display.Find<Engine.UI.Controls.Toggle>(ForgeGear.SlotToggle(slot))!.Interactable;

        // The forge still stands on the hunter hood. As it is not owned, its first slot shows its
        // shape but takes no press and offers no plus.
        Assert.Equal((true, false, false), (Shown(ForgeGear.ShapeImage(0)), Shown(ForgeGear.PlusMark(0)), Pressable(0)));
        Assert.Equal((true, true), (Shown(ForgeGear.LockedImage(1)), Shown(ForgeGear.LockedImage(2))));

        Forge.JumpTo(_city.Managers.LordGearManager.FindByDataKey(WarPlate));
        _city.Step(2);

        Assert.Equal([true, true, true], Enumerable.Range(0, 3).Select(Pressable));
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(slot => Shown(ForgeGear.EquipMark(slot))));
        // A plus needs an empty slot and a loose gem of its shape. Slot 0 is filled, slot 1 has
        // the loose square gem, and slot 2 finds no circle gem.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(slot => Shown(ForgeGear.PlusMark(slot))));

        display.Find<Engine.UI.Controls.Toggle>(ForgeGear.SlotToggle(1))!.IsOn = true;
        // The chosen slot 1 is empty, so there is nothing to take off; slot 0, chosen next, holds
        // gem 51 and gets the button.
        Assert.False(Shown(ForgeGear.TakeOffButton(1)));
        display.Find<Engine.UI.Controls.Toggle>(ForgeGear.SlotToggle(0))!.IsOn = true;
        Assert.True(Shown(ForgeGear.TakeOffButton(0)));
        display.Click(ForgeGear.TakeOffButton(0));
        Assert.True(_city.Game.RunUntil(() => _city.Sent("GemUnequip").Count > 0));

        Assert.Equal(51, Assert.IsType<Packets.GemUnequip>(Assert.Single(_city.Sent("GemUnequip"))).GemInstanceId);
        Assert.Equal(0, UiParameterContainer.ForgeGearGemSlotIndex);
    }

    [Theory]
    [InlineData(40, 5000, "LordGearForge", null)]
    [InlineData(10, 5000, null, "$str_ui_production")]
    public void TheCraftButton_CraftsWithTheMaterialsHeld_OrNamesTheShortOnesFirst(long held, long gold, string? sent, string? notice)
    {
        // The hunter's hood asks 20 gear materials (5 gold each, buyable).
        var craft = OpenFreeForge(held, gold);

        craft.Click(ForgeGearCraftButton.ProductionButton);
        // Without an expected packet the condition is true from the start, so only the crafting
        // case waits for one.
        Assert.True(_city.Game.RunUntil(() => sent is null || _city.Sent(sent).Count > 0));

        // The recipe's key is the gear's key plus 100, so the hood 600111 is crafted by 600211.
        Assert.Equal(sent is null ? [] : [HunterHood + 100], _city.Sent("LordGearForge").OfType<Packets.LordGearForge>().Select(static p => p.LordGearRecipeDataKey));
        Assert.Equal(notice is not null, Windows.IsVisible<LordGearDeficientMaterialNoticePopup>());
        if (notice is not null)
        {
            var popup = Windows.All.OfType<LordGearDeficientMaterialNoticePopup>().Single(static w => w.IsOpen);
            Assert.Equal(notice, UiParameterContainer.OkLocaleStringKey);
            // Of the 20 materials needed 10 are held, which leaves 10 short; at 5 gold each they
            // cost 50.
            Assert.Equal([10], UiParameterContainer.LordGearDeficientStackables.Values);
            Assert.Equal(50, popup.TotalNeedCost);
        }
    }

    /// <summary>
    /// Holding 10 of 20 leaves a shortfall worth 50 gold, so the two cases sit on the edge: 49 does
    /// not pay and 50 just does.
    /// </summary>
    [Theory]
    [InlineData(10, 49, false)]
    [InlineData(10, 50, true)]
    public void ConfirmingTheNotice_BuysTheShortfallWhenTheGoldPays_ElseTellsOfTheShortage(long held, long gold, bool bought)
    {
        var craft = OpenFreeForge(held, gold);
        craft.Click(ForgeGearCraftButton.ProductionButton);
        _city.Step(2);

        Windows.All.OfType<LordGearDeficientMaterialNoticePopup>().Single(static w => w.IsOpen).Click(LordGearDeficientMaterialNoticePopup.ActionButton);
        // Each case waits for its own outcome, a packet or the shortage popup, so the count below
        // is read after the click has taken effect.
        Assert.True(_city.Game.RunUntil(() => bought ? _city.Sent("LordGearForgeByGold").Count > 0 : Windows.IsVisible<GoldShortagePopup>()));

        Assert.Equal(bought ? 1 : 0, _city.Sent("LordGearForgeByGold").Count);
    }

    /// <summary>
    /// With 40 held the materials are covered, so only the price of finishing at once, 120 against
    /// 100 gold, can stop it. Neither of the two requests for crafting at once may go out.
    /// </summary>
    [Fact]
    public void CraftingAtOnceWithTooLittleGold_SendsNothing_AndTellsOfTheShortage()
    {
        // At once the hood costs its 120 s in gold (a work load of 2 at the realm's speed).
        var craft = OpenFreeForge(40, 100);

        craft.Click(ForgeGearCraftButton.ImmediatelyButton);
        Assert.True(_city.Game.RunUntil(static () => Windows.IsVisible<GoldShortagePopup>()));

        Assert.Empty(_city.Sent("LordGearForgeImmediately", "LordGearForgeByGoldImmediately"));
    }

    /// <summary>
    /// Opens the forge with nothing in work and the given materials and gold, and returns its open
    /// craft button. The records must be published before Open. It relies on the forge choosing the
    /// hunter hood by itself and asserts that, since the callers count on the hood's cost of 20.
    /// </summary>
    private ForgeGearCraftButton OpenFreeForge(long held, long gold)
    {
        _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me }]);
        _city.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 61, UserInstanceId = CityWindowsHost.Me, Key = 550001, Quantity = held }]);
        _city.Points(gold, 100_000);
        _city.Publish();
        Open();
        _city.Step(2);
        Assert.Equal(HunterHood, UiParameterContainer.ForgeLordGearDataKey);
        return Windows.All.OfType<ForgeGearCraftButton>().Single(static w => w.IsOpen);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "NotEnoughRequisite")]
    public void TheEquipButton_WearsAnUnwornPiece_AndShowsItsRiseOnlyWhenTheServerAgrees(bool refused, string? result)
    {
        // A second war amulet (600105) the player owns and does not wear.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 904, UserInstanceId = CityWindowsHost.Me, Key = 600105 }]);
        Reply("LordGearEquip", refused ? new Packets.MyGameDataReply { Error = true, Result = result ?? string.Empty } : new Packets.MyGameDataReply());
        var button = Companion<ForgeGearEquipButton>(600105);
        Assert.False(Windows.IsVisible<ForgeGearTakeoffButton>());

        button.Click(ForgeGearEquipButton.EquipButton);
        // Ends on either notice, so a wrong outcome fails at the comparison below and not by
        // running out of time.
        Assert.True(_city.Game.RunUntil(static () => UiParameterContainer.LocaleStringKey is ForgeGearWearing.EquippedNotice or "$str_ui_common_request_failed"));

        Assert.Equal(904, Assert.IsType<Packets.LordGearEquip>(Assert.Single(_city.Sent("LordGearEquip"))).InstanceId);
        Assert.Equal(refused ? "$str_ui_common_request_failed" : ForgeGearWearing.EquippedNotice, UiParameterContainer.LocaleStringKey);
        // Up is static and tells nothing by itself, so it only counts together with an open
        // window.
        Assert.Equal(!refused, Windows.All.OfType<StatChangeDirection>().Any(static w => w.IsOpen) && StatChangeDirection.Up);
    }

    [Fact]
    public void TheEquipButton_NamesTheLevelAPieceNeeds_AndSendsNothingBelowIt()
    {
        // The war ring needs lord level 50; the lord stands at 2.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 905, UserInstanceId = CityWindowsHost.Me, Key = 600106 }]);
        var button = Companion<ForgeGearEquipButton>(600106);

        button.Click(ForgeGearEquipButton.EquipButton);
        // There is no packet to wait for. Stepping and settling give a request the chance to go
        // out before its absence is checked.
        _city.Step(3);
        _city.Settle();

        Assert.Empty(_city.Sent("LordGearEquip"));
        Assert.Equal(ForgeGearWearing.LevelNotice, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void TheTakeOffButton_TakesTheWornPieceOff_AndShowsItsFall()
    {
        Reply("LordGearUnequip", new Packets.MyGameDataReply());
        var button = Companion<ForgeGearTakeoffButton>(WarPlate);
        Assert.False(Windows.IsVisible<ForgeGearEquipButton>());

        button.Click(ForgeGearTakeoffButton.TakeoffButton);
        Assert.True(_city.Game.RunUntil(static () => Windows.IsVisible<StatChangeDirection>()));

        Assert.Equal(902, Assert.IsType<Packets.LordGearUnequip>(Assert.Single(_city.Sent("LordGearUnequip"))).InstanceId);
        // The same window serves rise and fall; Up being false marks the fall.
        Assert.False(StatChangeDirection.Up);
    }

    [Fact]
    public void TheTakeButton_ShowsOnlyForTheFinishedPiece_AndCelebratesItOnceTaken()
    {
        // The work ended a minute ago, so the piece is finished and the take button stands where
        // the craft button would be.
        _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = HunterHood, ForgeStartTime = CityWindowsHost.Now.AddMinutes(-5), ForgeEndTime = CityWindowsHost.Now.AddMinutes(-1) }]);
        Reply("LordGearForgeComplete", new Packets.MyGameDataReply());
        var button = Companion<ForgeGearGetButton>(HunterHood);
        Assert.False(Windows.IsVisible<ForgeGearCraftButton>());

        button.Click(ForgeGearGetButton.GetButton);
        Assert.True(_city.Game.RunUntil(static () => Windows.IsVisible<SmithEffectPopup>()));

        Assert.Single(_city.Sent("LordGearForgeComplete"));
        Assert.Equal(HunterHood, UiParameterContainer.ForgeCompleteLordGear!.Data!.Key);
    }

    /// <summary>
    /// The work still has ten minutes to run. With 5000 gold the finish request is sent; with none
    /// the shortage popup opens and nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(5000, true)]
    [InlineData(0, false)]
    public void WhileTheForgeMakesAPiece_ItShowsTheFinishButtons_AndAnotherPieceLeadsBackToIt(long gold, bool finished)
    {
        _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = HunterHood, ForgeStartTime = CityWindowsHost.Now.AddMinutes(-1), ForgeEndTime = CityWindowsHost.Now.AddMinutes(10) }]);
        _city.Points(gold, 100_000);
        var crafting = Companion<ForgeGearCraftingButton>(HunterHood);
        Assert.False(Windows.IsVisible<ForgeGearCraftButton>());
        Assert.False(Windows.IsVisible<ForgeGearCraftingNotify>());

        // Choosing a piece other than the one in work swaps the finish button for a notice, whose
        // shortcut leads back to the hood.
        Forge.JumpTo(_city.Managers.LordGearManager.FindByDataKey(600113));
        _city.Step(3);
        Assert.True(Windows.IsVisible<ForgeGearCraftingNotify>());
        Assert.False(Windows.IsVisible<ForgeGearCraftingButton>());
        Windows.All.OfType<ForgeGearCraftingNotify>().Single(static w => w.IsOpen).Click(ForgeGearCraftingNotify.ShortcutButton);
        _city.Step(3);
        Assert.Equal(HunterHood, UiParameterContainer.ForgeLordGearDataKey);

        // This is the button found before the jump away. It is clicked again after the return, so
        // the window has to work after being hidden and shown.
        crafting.Click(ForgeGearCraftingButton.ImmediatelyButton);
        Assert.True(_city.Game.RunUntil(() => finished ? _city.Sent("LordGearForgeFinish").Count > 0 : Windows.IsVisible<GoldShortagePopup>()));
        Assert.Equal(finished ? 1 : 0, _city.Sent("LordGearForgeFinish").Count);
    }

    /// <summary>
    /// Answers the named request with the given reply and any other with NoReply. The slash makes
    /// the whole last part of the path count: GemEquip would not match a path ending in
    /// /Slot2GemEquip.
    /// </summary>
    private void Reply(string request, Packets.ReplyPacket reply) =>
        _city.Game.Server.Respond(r => LoopbackReply.Of(r.Path.EndsWith("/" + request, StringComparison.Ordinal) ? reply : new Packets.NoReply()));

    /// <summary>
    /// Publishes, opens the forge, jumps to the gear and returns the open window of type T that
    /// goes with it. Upsert the records a test needs before this call. It fails at once if the jump
    /// did not land on the gear or the window is not visible, so callers need not check either.
    /// </summary>
    private T Companion<T>(long gearKey)
        where T : UiBehaviour
    {
        _city.Publish();
        Open();
        Forge.JumpTo(_city.Managers.LordGearManager.FindByDataKey(gearKey));
        _city.Step(3);
        Assert.Equal(gearKey, UiParameterContainer.ForgeLordGearDataKey);
        Assert.True(Windows.IsVisible<T>());
        return Windows.All.OfType<T>().Single(static w => w.IsOpen);
    }

    /// <summary>
    /// The forge's entries can include inactive rows, so the filter leaves those on display for the
    /// chosen set.
    /// </summary>
    private static IEnumerable<LordGearPart> Shown(Forge forge) => forge.PartEntries.Where(static e => e.SceneObject.ActiveSelf);

    /// <summary>
    /// Steps twice before checking, so the first set and part are already chosen when the window is
    /// returned. Not for a locked forge, where the visibility check fails.
    /// </summary>
    private Forge Open()
    {
        var forge = Windows.Open<Forge>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<Forge>());
        return forge;
    }
}
