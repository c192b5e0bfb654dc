using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Client.UI;
using Varnis.Client.UI.MovableBuildingMenu;
using Varnis.Client.UI.MovableBuildingUpPopup;
using BuildingLevelUp = Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.BuildingWindows.Movable;

/// <summary>
/// The sample city's free slot tapped on the ground, its build list opened, a food field chosen and built into it
/// at once against the stand-in world, where the slot draws it; a second tap opens the field's menu, whose level-up raises it free, and whose
/// tear-down empties the slot again at once for gold.
/// </summary>
public sealed class BuildListAgainstTheWorldTests
{
    /// <summary>
    /// The slot's data key, by which the ground marker, the slot manager and the resource manager
    /// are all searched. The tests need it to be empty when the game boots.
    /// </summary>
    private const long FreeSlot = 1002;
    /// <summary>
    /// Matches the key of one build list entry, and is the same kind the theory below passes as
    /// 201.
    /// </summary>
    private const long FoodFieldKey = 201;

    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task ATapOnTheFreeSlot_BuildsAFoodField_WhichIsLevelledUpAndTornDownFromItsMenu()
    {
        // Disposed at the end of the test even when an assertion throws, so each test starts from
        // a city of its own with the slot still empty.
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        // Both conditions are needed: the city can be reached while the opening cover is still up,
        // and the first tap is meant for the ground beneath it.
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        var pointer = new ScreenPointer(game);

        TapSlot(game);

        Assert.True(game.RunUntil(() => Ui.IsVisible<MovableBuildingPopup>()), "a tap on the free slot opens the build list");
        // Single without an IsOpen filter fails if the UI system holds a second popup of this
        // type, open or not. The lookups further down filter on IsOpen instead.
        var popup = Ui.All.OfType<MovableBuildingPopup>().Single();
        var food = popup.AllEntries.Single(entry => entry.Data.Key == FoodFieldKey);
        // Compares the entry count with the data cache rather than a fixed number, so adding a
        // kind to the data does not break the test.
        Assert.Equal(DataManager.Instance!.DataCaches.MovableBuilding.Values.Count(), popup.AllEntries.Count);
        // Choosing comes before building: this tap only selects the entry, and the information
        // panel and the row's action buttons are checked before the second tap builds.
        pointer.Tap(food, MovableBuildingEntryNew.BackgroundButton);
        Assert.Same(food, popup.SelectedBuildingEntry);
        Assert.True(popup.Find(MovableBuildingPopup.BuildingInfo)!.ActiveSelf, "the chosen kind's information shows");
        // A food field's minute of work is within the sample player's free completion, so the row offers it free.
        Assert.True(food.Find(MovableBuildingEntryNew.FreeBuildButton)!.ActiveSelf, "the food field is offered free");
        // The free and the ordinary build button exclude each other, so a row showing both would
        // fail here.
        Assert.False(food.Find(MovableBuildingEntryNew.BuildButton)!.ActiveSelf);

        pointer.Tap(food, MovableBuildingEntryNew.FreeBuildButton);

        // The null check on My.User stands first so that the manager is not asked while there is
        // no user; && skips the lookup until then.
        Assert.True(game.RunUntil(() => My.User is not null && GameManager.Instance!.Managers.MovableResourceManager.FindBySlot(FreeSlot) is not null), "the field stands in the slot");
        Assert.True(game.RunUntil(() => !Ui.IsVisible<MovableBuildingPopup>()), "the build list closes once the field is built");
        // The slot takes the field at the publishing of the field's manager, which may come a frame after the reply.
        Assert.True(game.RunUntil(() => GameManager.Instance!.Managers.MovableBuildingSlotManager.FindByKey(FreeSlot)!.Record.InstanceId != 0), "the slot holds the field");
        // Holding the field in the record and drawing it are awaited separately, since the model
        // may turn active in a later frame than the record changes.
        Assert.True(game.RunUntil(() => SlotModel.ActiveSelf), "the field is drawn in its slot");
        // The theory below expects the same path for kind 201, so a renamed model has to be
        // changed in both places.
        Assert.Equal("build_foodresource_01_01_01", SlotModel.GetComponent<BuildingModelBehaviour>()!.EffectPath);

        TapSlot(game);

        // The same tap that opened the build list must now lead to the menu, because the slot's
        // record holds an instance.
        Assert.True(game.RunUntil(() => Ui.IsVisible<SuperBuildingMenu>()), "a tap on a built slot opens its field's menu");
        Assert.False(Ui.IsVisible<MovableBuildingPopup>());
        pointer.Tap(Ui.All.OfType<SuperBuildingMenu>().Single(static m => m.IsOpen), "sys_button_0");

        Assert.True(game.RunUntil(() => Ui.IsVisible<MovableResourceLevelUp>()), "the menu's level-up opens the field's level-up window");
        var levelUp = Ui.All.OfType<MovableResourceLevelUp>().Single(static w => w.IsOpen);
        Assert.Equal("ui/dynamic/icon/point/gold", levelUp.Find<Image>(BuildingLevelUp.GoldIcon)!.SpritePath);
        // The level-1 step of five minutes is within the free completion too.
        pointer.Tap(levelUp, BuildingLevelUp.FreeButton);

        // Field is looked up again on each poll, so the level comes from the record the manager
        // holds now; the null-conditional keeps a missing field from throwing and simply keeps
        // waiting.
        Assert.True(game.RunUntil(() => Field?.Record.Level == 2), "the field is level 2");
        // The record and the window's text change separately. Only the prefix is compared, which
        // leaves the rest of the title free.
        Assert.True(game.RunUntil(() => levelUp.Find<Engine.UI.TextLabel>(BuildingLevelUp.TitleText)!.Text.StartsWith("Lv.2", StringComparison.Ordinal)), "the window redraws from the new level");
        // The level-up window is closed, and a frame run, so that the next tap reaches the slot on
        // the ground and not the window.
        levelUp.Close();
        game.Host.Step();

        TapSlot(game);
        Assert.True(game.RunUntil(() => Ui.IsVisible<SuperBuildingMenu>()));
        pointer.Tap(Ui.All.OfType<SuperBuildingMenu>().Single(static m => m.IsOpen), "sys_button_3");
        Assert.True(game.RunUntil(() => Ui.IsVisible<MovableResourceDemolish>()), "the menu's tear-down opens the demolish window");
        // This tap does not tear anything down by itself: the field goes only after the
        // confirmation below is answered.
        pointer.Tap(Ui.All.OfType<MovableResourceDemolish>().Single(static w => w.IsOpen), MovableBuildingDemolish.ImmediatelyButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<OkMessage>()), "the tear-down asks for confirmation");
        pointer.Tap(Ui.All.OfType<OkMessage>().Single(static w => w.IsOpen), "ok_button");

        Assert.True(game.RunUntil(() => Field is null), "the field is torn down");
        // The model object stays under its marker and is only inactive when the slot is empty;
        // SlotModel counts on finding it in both states.
        Assert.True(game.RunUntil(() => !SlotModel.ActiveSelf), "the emptied slot is bare again");

        // The empty slot offers the list again; a press outside its panel closes it.
        TapSlot(game);
        Assert.True(game.RunUntil(() => Ui.IsVisible<MovableBuildingPopup>()), "the emptied slot opens the build list again");
        var list = Ui.All.OfType<MovableBuildingPopup>().Single(static w => w.IsOpen);
        // Takes the lowest corner of the area around the panel and moves 8 units inward on both
        // axes, so a corner at (0, 0) gives a press at (8, 8): inside the button, but far from the
        // panel.
        var corner = list.Find<RectTransform>("out_button")!.GetScreenRect().Min + new Vector2(8f, 8f);
        pointer.TapAt(corner);
        Assert.True(game.RunUntil(() => !Ui.IsVisible<MovableBuildingPopup>()), "a press outside the panel closes the list");
    }

    // A field starts producing as it is built, which refreshed its slot by the way; a camp and a ward start nothing.
    [Theory]
    [InlineData(200L, "build_militarycamp_01_01_01")]
    [InlineData(201L, "build_foodresource_01_01_01")]
    [InlineData(205L, "build_healingward_01_01_01")]
    public async Task AKindBuiltInTheFreeSlot_IsDrawnThere(long kind, string model)
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        var pointer = new ScreenPointer(game);
        TapSlot(game);
        Assert.True(game.RunUntil(() => Ui.IsVisible<MovableBuildingPopup>()), "a tap on the free slot opens the build list");
        // Searches by the theory's key, so a kind missing from the list or listed twice throws
        // here instead of failing later as an undrawn building.
        var entry = Ui.All.OfType<MovableBuildingPopup>().Single().AllEntries.Single(entry => entry.Data.Key == kind);
        pointer.Tap(entry, MovableBuildingEntryNew.BackgroundButton);

        // The kinds need not all be within the free completion, so the test presses whichever
        // button the row shows. Either way the slot is expected to hold the building within the
        // wait below.
        pointer.Tap(entry, entry.Find(MovableBuildingEntryNew.FreeBuildButton)!.ActiveSelf ? MovableBuildingEntryNew.FreeBuildButton : MovableBuildingEntryNew.BuildButton);

        // Polls the slot's own record and not Field, so the check does not depend on the kind
        // being held by the resource manager.
        Assert.True(game.RunUntil(() => GameManager.Instance!.Managers.MovableBuildingSlotManager.FindByKey(FreeSlot)!.Record.InstanceId != 0), "the slot holds the building");
        Assert.True(game.RunUntil(() => SlotModel.ActiveSelf), "the building is drawn in its slot");
        Assert.Equal(model, SlotModel.GetComponent<BuildingModelBehaviour>()!.EffectPath);
    }

    /// <summary>
    /// Searched afresh at each read, so polling sees the current scene. Throws if the slot's marker
    /// is missing or doubled, rather than reporting an undrawn building.
    /// </summary>
    private static SceneObject SlotModel =>
        SceneObject.FindAllOfType<MovableBuildingSlotBehaviour>().Single(slot => slot.SlotDataKey == FreeSlot).SceneObject.Find(MovableBuildingSlotBehaviour.ModelName)!;

    /// <summary>
    /// Null while no field stands in the slot, which is how the tests recognise both the state
    /// before building and the finished tear-down.
    /// </summary>
    private static MovableResource? Field => GameManager.Instance!.Managers.MovableResourceManager.FindBySlot(FreeSlot);

    // Brings the city camera over the slot, then presses the mouse over its marker on the ground, as the player taps it.
    [Fact]
    public async Task TheKindTheQuestGuideAsksFor_IsMarkedAroundItsCard_ThenAroundItsActionOnceChosen()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        var pointer = new ScreenPointer(game);
        game.Enter();
        // Imports one quest whose objective counts FoodResource buildings and whose only guide
        // step is the build list. The popup's marks are expected to follow from these two values.
        DataManager.Instance!.DataCaches.MainQuest.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfMainQuestData><MainQuestData><Key>1</Key><GoalValue>1</GoalValue>"
            + "<ObjectiveUri>quest://movablebuildingcount?MovableBuildingLevelType=FoodResource</ObjectiveUri>"
            + "<Indicator><string>MovableBuildingPopup</string></Indicator></MainQuestData></ArrayOfMainQuestData>"));
        // DataKey 1 ties this quest to the Key 1 imported above, so the import has to come first.
        IndicatorSystem.Instance!.CreateIndicator(new MainQuest(new Shared.DataRecords.MainQuestDataRecord { InstanceId = 9, DataKey = 1 }, null));

        TapSlot(game);

        Assert.True(game.RunUntil(() => Ui.IsVisible<MovableBuildingPopup>()), "no build list");
        var popup = Ui.All.OfType<MovableBuildingPopup>().Single();
        var food = popup.AllEntries.Single(entry => entry.Data.Key == FoodFieldKey);
        // Compares the whole filtered list, so it fails both when the food field is unmarked and
        // when another entry is marked as well.
        Assert.Equal([food], popup.AllEntries.Where(static entry => entry.QuestItem));
        Assert.Equal((true, false), Marks(food));
        Assert.All(popup.AllEntries.Where(entry => entry != food), static entry => Assert.Equal((false, false), Marks(entry)));

        pointer.Tap(food, MovableBuildingEntryNew.BackgroundButton);

        // Read straight after the tap without running further, so the mark must have moved from
        // the card to the button by the time Tap returns.
        Assert.Equal((false, true), Marks(food));
    }

    [Fact]
    public async Task AGuideToAnEmptySlot_EndsItsStepAndDropsItsMark_AsTheSlotIsChosen()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        game.Enter();
        // Two steps in order: the slot's own guide mark first, then the build list. The tap on the
        // slot has to end the first and leave the second standing.
        DataManager.Instance!.DataCaches.MainQuest.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfMainQuestData><MainQuestData><Key>1</Key><GoalValue>1</GoalValue>"
            + "<ObjectiveUri>quest://movablebuildingcount?MovableBuildingLevelType=FoodResource</ObjectiveUri>"
            + "<Indicator><string>" + QuestGuideIndicator.Step + "</string><string>MovableBuildingPopup</string></Indicator></MainQuestData></ArrayOfMainQuestData>"));
        IndicatorSystem.Instance!.CreateIndicator(new MainQuest(new Shared.DataRecords.MainQuestDataRecord { InstanceId = 9, DataKey = 1 }, null));
        // Proves the first step is showing before the tap; without this the two negative checks
        // below could pass on a guide that never appeared.
        Assert.True(IndicatorSystem.Instance.IsShowIndicator(QuestGuideIndicator.Step));

        TapSlot(game);

        Assert.True(game.RunUntil(() => Ui.IsVisible<MovableBuildingPopup>()), "no build list");
        Assert.False(Ui.IsVisible<QuestGuideIndicator>(), "the slot's guide mark stays");
        Assert.False(IndicatorSystem.Instance.IsShowIndicator(QuestGuideIndicator.Step), "the guide still points at an empty slot");
        // The guide goes on to its next step, the kind to build in the list.
        Assert.True(IndicatorSystem.Instance.IsShowIndicator(nameof(MovableBuildingPopup)));
    }

    /// <summary>
    /// Reads both marks as a pair so that one comparison covers them: (true, false) is a marked
    /// card, (false, true) a marked action, (false, false) an entry the guide leaves alone.
    /// </summary>
    private static (bool InBox, bool InButton) Marks(MovableBuildingEntryNew entry) =>
        (entry.Find(MovableBuildingEntryNew.QuestGuideInBox)!.ActiveSelf, entry.Find(MovableBuildingEntryNew.QuestGuideInButton)!.ActiveSelf);

    private static void TapSlot(BootedGame game)
    {
        game.Enter();
        var marker = SceneObject.FindAllOfType<MovableBuildingSlotBehaviour>().Single(slot => slot.SlotDataKey == FreeSlot).SceneObject;
        LobbyCameraBehaviour.Instance!.SceneObject.Position = marker.Position;
        // Runs a frame so the moved camera is in effect before the marker is projected; the screen
        // point is computed from the view the press will meet.
        game.Host.Step();
        var screen = LobbyCameraBehaviour.MainCamera!.WorldToScreenPoint(marker.Position);
        InputState.Current.MoveMouse(new Vector2(screen.X, screen.Y));
        InputState.Current.PressMouseButton();
        // Press and release fall in separate frames, so the game sees the button go down and then
        // come up. The last step below lets it handle the release before the caller looks for a
        // window.
        game.Host.Step();
        InputState.Current.ReleaseMouseButton();
        game.Host.Step();
    }
}
