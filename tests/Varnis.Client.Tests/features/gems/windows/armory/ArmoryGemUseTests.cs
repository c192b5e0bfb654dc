/*
 * Drives the armory's gem window and its popups inside a hosted city. A test seeds tables and
 * records, opens the window through OpenGemUse, steps frames so that the change is drawn, then
 * checks visible areas, row order, sent requests and the message key. Which gear or gem a window
 * works on travels through the static UiParameterContainer, so it has to be filled before the
 * window opens. WearBlade and GiveInSlots put the owned gear and the gems into the managers and
 * publish them.
 */
using Engine.Audio;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gems.Windows.Armory;

/// <summary>The armory's gem window and its evolution popups. The war blade 600102 has a triangle and a square slot.</summary>
public sealed partial class ArmoryGemTabTests
{
    /// <summary>
    /// Instance id of the worn blade. A gem record with this id as its gear sits in the blade,
    /// while 0 there means the gem is loose.
    /// </summary>
    private const long Blade = 901;

    [Fact]
    public void WithoutGear_TheTriangleStandsForTheSlot_AndOnlyLooseTriangleGemsShow()
    {
        // Gem 3 has a triangle key as well, so it is only its third value, 77, that keeps it off
        // the list; gem 2 drops out by its square key.
        Give((1, 400001, 0), (2, 400002, 0), (3, 400101, 77));

        var window = OpenGemUse();

        Assert.True(window.Find<Toggle>(ArmoryGemUse.ShapeToggles[0].Toggle)!.IsOn);
        Assert.Equal([1L], window.ShownRows.Select(static r => r.Gem!.Record.InstanceId));
        // The tuples read equip, remove, level up. With no gear there is no slot to set a gem into
        // or take one from, so only the evolution is offered.
        Assert.Equal((false, false, true), (Shown(window, ArmoryGemUse.EquipButton), Shown(window, ArmoryGemUse.RemoveButton), Shown(window, ArmoryGemUse.LevelUpButton)));
        Assert.Equal((false, true), (Shown(window, ArmoryGemUse.ExistGearArea), Shown(window, ArmoryGemUse.EmptyGearArea)));
    }

    [Fact]
    public void AGearHandedOver_ShowsItsSlots_AndTheChosenSlotsGems_AndBackReturnsToTheGearTab()
    {
        WearBlade();
        GiveInSlots((1, 400001, Blade, 0), (2, 400001, 0, 0), (3, 400002, 0, 0), (4, 400101, 0, 0));
        var tab = Windows.Open<ArmoryGearTab>()!;
        _city.Step(2);
        tab.ShownRows.Single(static r => r.LordGear!.Record.InstanceId == Blade).Select = true;
        // The chosen row must be drawn before the socket row is looked up and clicked, as that row
        // follows the selected piece.
        _city.Step();

        LordGearGemSlot.Of(tab)!.Click(LordGearGemSlot.GemButton);
        _city.Step(3);

        var window = Windows.All.OfType<ArmoryGemUse>().Single();
        Assert.True(Windows.IsVisible<ArmoryGemUse>());
        // The gear tab handed the piece over through the click alone; the test sets no
        // UiParameterContainer field itself.
        Assert.Equal(Blade, window.ShownLordGearInstanceId);
        Assert.Equal([(0L, GemType.Triangle), (1L, GemType.Square)], window.SlotRows.Select(static s => (s.SlotIndex, s.GemType)));
        Assert.Equal(0, window.SelectedGemSlot!.SlotIndex);
        // The triangle slot holds gem 1: its row is listed first and chosen; loose triangles follow by level.
        Assert.Equal([1L, 4, 2], window.ShownRows.Select(static r => r.Gem!.Record.InstanceId));
        // The first row is chosen without a click. As its gem already sits in the slot, the window
        // offers removal and hides the equip button.
        Assert.Equal(1, window.SelectedGem!.Gem!.Record.InstanceId);
        Assert.Equal((false, true), (Shown(window, ArmoryGemUse.EquipButton), Shown(window, ArmoryGemUse.RemoveButton)));

        window.Back();
        _city.Step(2);
        Assert.True(Windows.IsVisible<ArmoryGearTab>());
        // Going back must also use up the remembered window; an entry left here would send a later
        // Back to the wrong place.
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    [Fact]
    public void TheMaterialRow_ShowsTheGemMaterialsIcon()
    {
        var window = OpenGemUse();
        // The picture loader puts the picture in over the next frames.
        _city.Step(3);

        // The expected path is built from the table row's own icon, so the check follows the table
        // and not a fixed name.
        var material = DataManager.Instance!.DataCaches.Stackable.Find(ArmoryGemTab.GemMaterialKey)!;
        Assert.Equal("ui/dynamic/" + material.IconPath, window.Find<Engine.UI.Image>(ArmoryGemTab.MaterialIcon)!.SpritePath);
    }

    [Fact]
    public void ChoosingASlot_PlaysTheClick_AndTellsTheWindowTheSlot()
    {
        // The click sound is registered before the window opens, so the selection has a template
        // to play.
        SoundTemplates.Register(UiBehaviour.DefaultClickAudioPath, 0.1f, loop: false, new AudioSettings { Type = AudioType.Sfx });
        WearBlade();
        // Single holds because WearBlade gives the player exactly one piece; a second owned piece
        // would make this throw.
        UiParameterContainer.LordGearUsedOpenGemUI = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single();
        var window = OpenGemUse();
        // Counted after the window has opened, so that Skip leaves only what the slot selection
        // played.
        var before = ((RecordingAudioDevice)AudioDevice.Current).Played.Count();

        window.SlotRows[1].Select = true;
        _city.Step();

        Assert.Equal(1, window.SelectedGemSlot!.SlotIndex);
        Assert.Equal([UiBehaviour.DefaultClickAudioPath], ((RecordingAudioDevice)AudioDevice.Current).Played.Skip(before));
    }

    [Fact]
    public void SettingAGemIntoTheSecondSlot_SendsItsRequest_AndTakingOneOutSendsTheRemoval()
    {
        WearBlade();
        GiveInSlots((1, 400001, Blade, 0), (3, 400002, 0, 0));
        UiParameterContainer.LordGearUsedOpenGemUI = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single();
        var window = OpenGemUse();

        // The second row is the square slot. The list narrows to gem 3, the square one, and the
        // gem in the triangle slot disappears from it.
        window.SlotRows[1].Select = true;
        _city.Step();
        Assert.Equal([3L], window.ShownRows.Select(static r => r.Gem!.Record.InstanceId));
        window.ShownRows[0].Select = true;
        _city.Step();
        window.Click(ArmoryGemUse.EquipButton);
        _city.Step();
        // One frame after the click the button is already off, which keeps a second click from
        // sending the same gem again while the reply is pending.
        Assert.False(window.Find<Button>(ArmoryGemUse.EquipButton)!.Interactable);
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Slot2GemEquip)).Count > 0));
        // The slot is told by the type of the request: Slot2GemEquip for the second slot here,
        // Slot1GemEquip for the first one in the tests below.
        var equip = Assert.IsType<Slot2GemEquip>(Assert.Single(_city.Sent(nameof(Slot2GemEquip))));
        Assert.Equal((3L, Blade), (equip.GemInstanceId, equip.LordGearInstanceId));
        // Waiting for the message lets the equip exchange finish before the removal starts, so the
        // two requests cannot mix.
        Assert.True(_city.Game.RunUntil(() => UiParameterContainer.LocaleStringKey == ArmoryGemUse.InsertedKey));

        // Gem 1 sits in the first slot, and choosing that slot selects it, so the remove button
        // acts on it without a row being picked.
        window.SlotRows[0].Select = true;
        _city.Step();
        window.Click(ArmoryGemUse.RemoveButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(GemUnequip)).Count > 0));
        Assert.Equal(1, Assert.IsType<GemUnequip>(Assert.Single(_city.Sent(nameof(GemUnequip)))).GemInstanceId);
        Assert.True(_city.Game.RunUntil(() => UiParameterContainer.LocaleStringKey == ArmoryGemUse.RemovedKey));
    }

    /// <summary>
    /// The step from no level to +1 costs 5 of material 553001: holding 5 just pays it, holding 4
    /// is one short.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Evolving_AsksWithTheNextLevelAndItsCost_AndSendsThePopupsGem(int material, bool enough)
    {
        _city.Hold("553001:" + material.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Give((1, 400001, 0), (2, 400201, 0));
        var window = OpenGemUse();
        // The choice is made explicitly because gem 2 is a triangle too and is listed with gem 1.
        window.Rows.Single(static r => r.Gem!.Record.InstanceId == 1).Select = true;
        _city.Step();

        window.Click(ArmoryGemUse.LevelUpButton);
        _city.Step(2);
        var popup = Windows.All.OfType<GemEnhancePopup>().Single();
        // Level 0 is shown as empty text, not as "+0".
        Assert.Equal((string.Empty, "+1"), (Label(popup, GemEnhancePopup.BeforeLevel), Label(popup, GemEnhancePopup.AfterLevel)));
        Assert.Equal("5", Label(popup, GemEnhancePopup.NeedQuantity));
        Assert.Equal(!enough, Shown(popup, GemEnhancePopup.AddButton));
        Assert.Equal(0.02f, Assert.Single(popup.OptionRows).OptionAfterValue);

        // Another row chosen meanwhile does not change which gem the question was about.
        window.Rows.Single(static r => r.Gem!.Record.InstanceId == 2).Select = true;
        // The popup has to keep the gem it was opened with. Reading the window's selection at this
        // point would send gem 2.
        popup.Click(GemEnhancePopup.EvolutionButton);
        _city.Step(2);
        if (enough)
        {
            // The result popup comes only after the server's reply, so it is waited for over
            // several frames and not after a fixed step.
            Assert.True(_city.Game.RunUntil(() => Windows.IsVisible<GemEnhanceResultPopup>()));
            Assert.Equal(1, Assert.IsType<GemEvolution>(Assert.Single(_city.Sent(nameof(GemEvolution)))).GemInstanceId);
        }
        else
        {
            Assert.True(Windows.IsVisible<GemCraftDeficientMaterialPopup>());
            // 5 needed less 4 held leaves 1. The question stays open beneath this popup and no
            // request goes out, so the player can return to it.
            Assert.Equal("1", Label(Windows.All.OfType<GemCraftDeficientMaterialPopup>().Single(), GemCraftDeficientMaterialPopup.QuantityText));
            Assert.True(Windows.IsVisible<GemEnhancePopup>());
            Assert.Empty(_city.Sent(nameof(GemEvolution)));
        }
    }

    [Fact]
    public void AGemAtItsTopLevel_OffersNoEvolution_AndASetGemCannotBeDismantled()
    {
        WearBlade();
        // Key 400301 is at the top level, and the gem sits in the blade. One record thus serves
        // both refusals, evolution and dismantling.
        GiveInSlots((1, 400301, Blade, 0));
        UiParameterContainer.LordGearUsedOpenGemUI = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single();
        var window = OpenGemUse();

        Assert.Equal((false, true), (Shown(window, ArmoryGemUse.LevelUpButton), Shown(window, ArmoryGemUse.LevelUpMax)));
        // The button shown at the top level still takes a click, but answers with a message
        // instead of opening the evolution popup.
        window.Click(ArmoryGemUse.LevelUpMax);
        _city.Step();
        Assert.Equal(ArmoryGemUse.NotLevelUpKey, UiParameterContainer.LocaleStringKey);

        window.Click(ArmoryGemUse.DismantleButton);
        _city.Step();
        // The refusal is checked by its message key, and the window must stay open after it.
        Assert.Equal(ArmoryGemUse.WornDismantleKey, UiParameterContainer.LocaleStringKey);
        Assert.True(Windows.IsVisible<ArmoryGemUse>());
    }

    [Fact]
    public void TheEvolutionResult_OffersAnotherStepOnlyBelowTheTop()
    {
        Give((1, 400201, 0), (2, 400301, 0));
        var mine = _city.Managers.GemManager.FindAllByUser(CityWindowsHost.Me).ToList();

        // Gem 1, with key 400201, is one step below the top and may go on; gem 2, with key 400301,
        // is at the top and shows the maximum instead.
        foreach (var (id, next) in new[] { (1L, true), (2L, false) })
        {
            // The popup takes its gem from LastGem, so this is set before Open.
            UiParameterContainer.LastGem = mine.Single(g => g.Record.InstanceId == id);
            var result = Windows.Open<GemEnhanceResultPopup>()!;
            _city.Step(2);
            Assert.Equal((next, !next), (Shown(result, GemEnhanceResultPopup.EvolutionButton), Shown(result, GemEnhanceResultPopup.MaxEvolution)));
            // Closed and stepped before the next round, so that the second gem is shown by a newly
            // opened popup and not by one still on screen.
            result.Close();
            _city.Step();
        }
    }

    [Fact]
    public void TheGearChoice_ListsPiecesWithSlotsWornFirst_ShowsTheGivenOne_AndAChosenSlotHandsThePieceBack()
    {
        // The blade is worn and listed first; the hunter hood and ring are not worn.
        WearBlade();
        _city.Managers.LordGearManager.Upsert([
            new LordGearDataRecord { InstanceId = 902, UserInstanceId = CityWindowsHost.Me, Key = 600111 },
            new LordGearDataRecord { InstanceId = 903, UserInstanceId = CityWindowsHost.Me, Key = 600116 },
        ]);
        _city.Publish();
        var mine = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).ToList();
        // The choice window reads its own field, LordGearUsedOpenChoiceUI; the gem window's
        // LordGearUsedOpenGemUI is left alone here.
        UiParameterContainer.LordGearUsedOpenChoiceUI = mine.Single(static g => g.Record.InstanceId == 902);

        var choice = Windows.Open<ArmoryGearChoice>()!;
        _city.Step(2);

        // Order and selection are separate rules: the worn blade heads the list even though piece
        // 902 was given and is the selected one.
        Assert.Equal(Blade, choice.Rows[0].LordGear!.Record.InstanceId);
        Assert.Equal(902, choice.SelectedGear!.Record.InstanceId);
        // The rows cover the opened slots, numbered from 0: a piece with two opened slots gives 0
        // and 1.
        Assert.Equal(
            Enumerable.Range(0, mine.Single(static g => g.Record.InstanceId == 902).OpenedGemSlotCount).Select(static i => (long)i),
            choice.SlotRows.Select(static s => s.SlotIndex));

        // Choosing a slot is itself the confirmation. It opens the gem window on piece 902 with no
        // further button.
        choice.SlotRows[0].Select = true;
        _city.Step(3);

        Assert.True(Windows.IsVisible<ArmoryGemUse>());
        Assert.Equal(902, Windows.All.OfType<ArmoryGemUse>().Single().ShownLordGearInstanceId);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void ASlotsRecipes_AreListed_AndAnUnlockedOneCraftsWhenTheMaterialIsHeld(int material, bool sends)
    {
        // Without gear the triangle stands: its one recipe (4101) makes the ruby 400001, which costs 3 gem materials.
        CityWindowsHost.Sample(CityWindowsHost.Tables.GemRecipe, "GemRecipeList.xml");
        // Holding this record is what opens the recipe. Its instance id 61 is what the craft
        // request names, while 4101 is only the table key.
        _city.Managers.GemRecipeManager.Upsert([new GemRecipeDataRecord { InstanceId = 61, UserInstanceId = CityWindowsHost.Me, Key = 4101 }]);
        _city.Hold("553001:" + material.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var window = OpenGemUse();

        Assert.Equal([4101L], window.RecipeRows.Select(static r => r.GemRecipeData!.Key));
        Assert.True(window.SelectedRecipe!.Opend);
        Assert.Equal((true, false), (Shown(window, ArmoryGemUse.OpenedButtons), Shown(window, ArmoryGemUse.LockedButtons)));
        Assert.Equal(!sends, Shown(window, ArmoryGemUse.RecipeAddButton));

        window.Click(ArmoryGemUse.CraftButton);
        // The wait is capped at 60 frames because the case with too little material expects that
        // nothing is ever sent and has to run it out.
        Assert.Equal(sends, _city.Game.RunUntil(() => _city.Sent(nameof(GemForge)).Count > 0, maxFrames: 60));
        if (sends)
        {
            Assert.Equal(61, Assert.IsType<GemForge>(Assert.Single(_city.Sent(nameof(GemForge)))).GemRecipeInstanceId);
        }
        else
        {
            _city.Step(2);
            Assert.True(Windows.IsVisible<GemCraftDeficientMaterialPopup>());
            // 3 needed less 2 held leaves 1.
            Assert.Equal(1, UiParameterContainer.LackedMaterialQuantity);
        }
    }

    [Fact]
    public void ALockedRecipe_ShowsItsUnlockCost_AndUnlocksWhenItIsHeld()
    {
        // The square recipe 4102 unlocks for 5 gem materials.
        CityWindowsHost.Sample(CityWindowsHost.Tables.GemRecipe, "GemRecipeList.xml");
        // Exactly the price, so the mark for a short material must stay hidden; one less would
        // show it.
        _city.Hold("553001:5");
        var window = OpenGemUse();
        // The second toggle switches to the square shape. No record of its recipe is held, so the
        // panel shows the locked areas.
        window.Find<Toggle>(ArmoryGemUse.ShapeToggles[1].Toggle)!.IsOn = true;
        _city.Step(2);

        Assert.False(window.SelectedRecipe!.Opend);
        Assert.Equal((true, false), (Shown(window, ArmoryGemUse.LockedInfoArea), Shown(window, ArmoryGemUse.FloorPlanShort)));
        window.Click(ArmoryGemUse.FloorPlanButton);

        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(GemRecipeForge)).Count > 0));
        // A locked recipe has no record and so no instance id yet. The unlock names it by its
        // table key, unlike GemForge, which sends the instance id.
        Assert.Equal(4102, Assert.IsType<GemRecipeForge>(Assert.Single(_city.Sent(nameof(GemRecipeForge)))).GemRecipeDataKey);
    }

    [Fact]
    public void AGemSetByTheReply_MovesToTheHeadOfTheList_ThoughNoRowWasAdded()
    {
        WearBlade();
        GiveInSlots((2, 400001, 0, 0), (4, 400101, 0, 0));
        UiParameterContainer.LordGearUsedOpenGemUI = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single();
        // The equip reply carries gem 2 as already set in the blade, so the merge changes a known
        // record and adds none. Other requests get an empty answer.
        _city.Game.Server.Respond(r => Support.LoopbackReply.Of(r.Path.EndsWith("/" + nameof(Slot1GemEquip), StringComparison.Ordinal)
            ? new MyGameDataReply { GemDataRecords = [new GemDataRecord { InstanceId = 2, UserInstanceId = CityWindowsHost.Me, DataKey = 400001, LordGearInstanceId = Blade, SlotIndex = 0 }] }
            : new NoReply()));
        var window = OpenGemUse();
        // Both gems are loose, and the higher level comes first: gem 4 at +1, then gem 2 without a
        // level.
        Assert.Equal([4L, 2], window.ShownRows.Select(static r => r.Gem!.Record.InstanceId));

        window.ShownRows.Single(static r => r.Gem!.Record.InstanceId == 2).Select = true;
        _city.Step();
        window.Click(ArmoryGemUse.EquipButton);
        Assert.True(_city.Game.RunUntil(() => UiParameterContainer.LocaleStringKey == ArmoryGemUse.InsertedKey));

        // There are two rows before and after, so a list that redraws only when its count changes
        // would keep the old order and fail here.
        Assert.Equal([2L, 4], window.ShownRows.Select(static r => r.Gem!.Record.InstanceId));
    }

    // A later request's reply merged the gem first, so the equip reply's own record of it was refused as older; the
    // set gem then comes with the next resynchronisation, after the window heard the reply.
    [Fact]
    public void AGemSetAfterItsReplyWasHeard_ShowsInTheSlotsList()
    {
        WearBlade();
        GiveInSlots((2, 400001, 0, 0), (3, 400001, 0, 0));
        UiParameterContainer.LordGearUsedOpenGemUI = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single();
        // The equip reply succeeds but brings no gem record, so the message appears while the list
        // still knows both gems as loose.
        _city.Game.Server.Respond(r => Support.LoopbackReply.Of(r.Path.EndsWith("/" + nameof(Slot1GemEquip), StringComparison.Ordinal) ? new MyGameDataReply() : new NoReply()));
        var window = OpenGemUse();
        // Two loose gems of the same key share one row, hence a single row for gems 2 and 3.
        var kind = Assert.Single(window.ShownRows);
        kind.Select = true;
        _city.Step();
        window.Click(ArmoryGemUse.EquipButton);
        Assert.True(_city.Game.RunUntil(() => UiParameterContainer.LocaleStringKey == ArmoryGemUse.InsertedKey));
        // Which of the two gems stands behind the shared row is not fixed, so the id is read from
        // the row and the other one derived from it.
        var equipped = kind.Gem!.Record.InstanceId;

        var loose = equipped == 2 ? 3L : 2L;

        // Plays the resynchronisation: the same instance id arrives again, now set in the blade's
        // first slot.
        GiveInSlots((equipped, 400001, Blade, 0));

        // The shared row splits in two, the set gem first and the loose one after it. The text is
        // what a run out of frames reports.
        Assert.True(_city.Game.RunUntil(() => window.ShownRows.Count == 2), "the list did not follow the set gem");
        Assert.Equal([(equipped, Blade), (loose, 0L)], window.ShownRows.Select(static r => (r.Gem!.Record.InstanceId, r.Gem.Record.LordGearInstanceId)));
    }

    /// <summary>
    /// The flags stand for gem info, locked info, owned gem buttons, opened buttons and locked
    /// buttons. Info and locked info exclude each other, and one button group shows per state.
    /// </summary>
    [Theory]
    [InlineData(ArmoryGemUse.DetailInfoState.SelectedGem, true, false, true, false, false)]
    [InlineData(ArmoryGemUse.DetailInfoState.OpenedSlot, true, false, false, true, false)]
    [InlineData(ArmoryGemUse.DetailInfoState.LockedSlot, false, true, false, false, true)]
    public void EachDetailState_ShowsItsOwnAreas(ArmoryGemUse.DetailInfoState state, bool info, bool lockedInfo, bool gemButtons, bool openedButtons, bool lockedButtons)
    {
        Give((1, 400001, 0));
        var window = OpenGemUse();

        // No frame is stepped afterwards, so the areas have to switch within the call itself.
        window.SetDetailInfo(state);

        Assert.Equal((info, lockedInfo, gemButtons, openedButtons, lockedButtons), (Shown(window, ArmoryGemUse.GemInfoArea), Shown(window, ArmoryGemUse.LockedInfoArea),
            Shown(window, ArmoryGemUse.OwnedGemButtons), Shown(window, ArmoryGemUse.OpenedButtons), Shown(window, ArmoryGemUse.LockedButtons)));
    }

    [Fact]
    public void AnUnknownDetailState_IsLogged_AndLeavesThePanelAsItWas()
    {
        Give((1, 400001, 0));
        var window = OpenGemUse();
        // A known state comes first, so there is a definite panel that the unknown value must
        // leave alone.
        window.SetDetailInfo(ArmoryGemUse.DetailInfoState.SelectedGem);
        // Listening starts after the window has opened, so only lines written by the call below
        // are counted.
        using var log = new Support.EngineLogLines();

        window.SetDetailInfo((ArmoryGemUse.DetailInfoState)7);

        Assert.Single(log.Containing("FAILED OVER INDEX: 7"));
        Assert.Equal((true, true), (Shown(window, ArmoryGemUse.GemInfoArea), Shown(window, ArmoryGemUse.OwnedGemButtons)));
    }

    /// <summary>
    /// Puts the blade on the player. The tables come first because the dummies and the record's key
    /// 600102 build on them; publishing last lets the listeners see the finished state.
    /// </summary>
    private void WearBlade()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGear, "LordGearList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearSet, "LordGearSetList.xml");
        _city.Managers.BuildDummies();
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = Blade, UserInstanceId = CityWindowsHost.Me, Key = 600102, Equipped = true }]);
        _city.Publish();
    }

    /// <summary>
    /// Adds gems or, for an id already held, replaces the record, which is how a test moves a loose
    /// gem into a slot. With gear 0 the gem is loose and its slot number has no meaning.
    /// </summary>
    private void GiveInSlots(params (long Id, long Key, long Gear, int Slot)[] gems)
    {
        _city.Managers.GemManager.Upsert([.. gems.Select(static g => new GemDataRecord { InstanceId = g.Id, DataKey = g.Key, LordGearInstanceId = g.Gear, SlotIndex = g.Slot, UserInstanceId = CityWindowsHost.Me })]);
        _city.Publish();
    }

    /// <summary>
    /// Opens the gem window and steps two frames so that its lists are filled before the caller
    /// reads them. Fields of UiParameterContainer that the window reads must be set before this
    /// call.
    /// </summary>
    private ArmoryGemUse OpenGemUse()
    {
        var window = Windows.Open<ArmoryGemUse>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<ArmoryGemUse>());
        return window;
    }
}
