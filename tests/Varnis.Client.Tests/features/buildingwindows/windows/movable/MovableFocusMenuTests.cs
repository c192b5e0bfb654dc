/*
 * Opens the focus menu on the movable building's slot and checks that the building's kind and
 * running job choose the menu class and its buttons, and that each button leads to the right
 * window or request. A test makes a camp, field or ward through Make or the host, may start a job
 * on it with Working, and then opens the menu on Slot. Clicks go by button position, which shifts
 * with kind and job; the Menus table shows the order that the other tests rely on. Step or Settle
 * follows a click, so that windows and requests are there when they are checked.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Client.UI.MovableBuildingUpPopup;
using Varnis.Data;
using Packets = Varnis.Packets;

namespace Varnis.Client.Tests.Features.BuildingWindows.Movable;

/// <summary>The focus menus of the movable building in the city's slot 1002, idle and at work, against a loopback server.</summary>
public sealed class MovableFocusMenuTests : IDisposable
{
    private const string Info = MovableBuildingFocusMenu.InformationKey;
    private const string LevelUp = MovableBuildingFocusMenu.LevelUpKey;
    private const string TearDown = MovableBuildingFocusMenu.TearDownKey;
    private const string SpeedUp = MovableBuildingFocusMenu.SpeedUpKey;
    private const string Collect = MovableBuildingFocusMenu.CollectKey;
    private const string Cancel = MovableBuildingFocusMenu.CancelKey;
    /// <summary>
    /// Marks a button that shows a countdown instead of a caption; the menu test replaces it with
    /// the expected time.
    /// </summary>
    private const string Time = "time";

    private readonly MovableWindowsHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Labels are in button order. A field has a collect button that the other kinds lack, which
    /// moves the buttons after it by one: the idle tear-down is at 2 for a camp and at 3 for a
    /// field.
    /// </summary>
    public static TheoryData<MovableLevelUpTests.Kind, ConstructionActionType, string, string[]> Menus => new()
    {
        { MovableLevelUpTests.Kind.Camp, ConstructionActionType.None, "SuperBuildingMenu", [LevelUp, Info, TearDown] },
        { MovableLevelUpTests.Kind.Ward, ConstructionActionType.None, "SuperBuildingMenu", [LevelUp, Info, TearDown] },
        { MovableLevelUpTests.Kind.Field, ConstructionActionType.None, "SuperBuildingMenu", [LevelUp, Collect, Info, TearDown] },
        { MovableLevelUpTests.Kind.Camp, ConstructionActionType.Build, "SuperBuildingBuildMenu", [Info] },
        // A field being built counts the build down on its collect button.
        { MovableLevelUpTests.Kind.Field, ConstructionActionType.Build, "SuperBuildingBuildMenu", [Info, Time] },
        { MovableLevelUpTests.Kind.Camp, ConstructionActionType.LevelUp, "SuperBuildingLevelUpMenu", [Info, Time] },
        { MovableLevelUpTests.Kind.Field, ConstructionActionType.LevelUp, "SuperBuildingLevelUpMenu", [Time, Info, Collect] },
        { MovableLevelUpTests.Kind.Ward, ConstructionActionType.TearDown, "SuperBuildingTearDownMenu", [Time, Info, Cancel] },
        { MovableLevelUpTests.Kind.Field, ConstructionActionType.TearDown, "SuperBuildingTearDownMenu", [Time, Collect, Info, Cancel] },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void TheBuildingsStateAndKind_ChooseTheMenuAndItsButtons(MovableLevelUpTests.Kind kind, ConstructionActionType job, string menu, string[] labels)
    {
        var building = Make(kind, 1);
        if (job != ConstructionActionType.None)
        {
            // Half a second more than ten minutes, so that the label still reads 10:00 after the
            // step.
            _host.Working(building, job, TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(0.5));
        }

        var open = MovableBuildingFocusMenus.Open(Slot().Bottom);
        _host.City.Step();

        Assert.Equal(menu, open?.GetType().Name);
        Assert.Equal(labels.Select(static label => label == Time ? "10:00" : LocaleStringSystem.Text(label)), Labels(open!));
        Assert.Equal("Lv.1 " + building.Name, open!.Find<TextLabel>(MovableBuildingFocusMenu.NameText)!.Text);
    }

    [Fact]
    public void ANeighboursBarRefreshedWhileTheMenuIsOpen_StaysUnderTheMenu()
    {
        Make(MovableLevelUpTests.Kind.Camp, 1);
        // The academy gets the job so that the neighbour has a construction bar to show.
        _host.City.Workers(defaultLeft: TimeSpan.FromHours(1), expansionOpen: null, target: _host.City.Building(BuildingLevelType.Academy));
        var menu = MovableBuildingFocusMenus.Open(Slot().Bottom)!;

        // A building's refresh opens its icons and bars again, which brings them forward in their layer.
        var bar = _host.City.Windows.Open<Client.UI.BuildingProgressBars.ConstructionWorker>(CityWindowsHost.ObjectOf(BuildingLevelType.Academy).Bottom)!;

        // Sibling indexes can only be compared under one parent, so the shared parent is checked
        // first.
        Assert.Same(menu.SceneObject.Parent, bar.SceneObject.Parent);
        // Siblings with a lower index are drawn earlier and so end up beneath the later ones.
        Assert.True(bar.SceneObject.SiblingIndex < menu.SceneObject.SiblingIndex, "the bar draws over the menu");
    }

    // Like a city building, a tapped slot is framed by the camera first, so that its menu opens clear of the HUD.
    [Fact]
    public void TappingABuiltSlot_BringsTheCameraToIt_ThenOpensItsMenu()
    {
        // The order matters: the slot table is loaded, the slots are built from it, the camp is
        // made, and only then is the slot refreshed so that it has a building in the lobby to tap.
        CityWindowsHost.Sample(CityWindowsHost.Tables.MovableBuildingSlot, "Lobby/MovableBuildingSlotList.xml");
        var slots = GameManager.Instance!.Managers.MovableBuildingSlotManager;
        slots.Initialize(null);
        slots.Build();
        Make(MovableLevelUpTests.Kind.Camp, 1);
        Slot().Refresh();

        Slot().BuildingInLobby!.Focus(select: true);
        // Right after the tap the camera is still on its way, and a menu at this point would have
        // opened too early.
        Assert.True(Behaviours.LobbyCameraBehaviour.Focusing);
        Assert.DoesNotContain(_host.City.Windows.All, static w => w is MovableBuildingFocusMenu { IsOpen: true });

        _host.City.Step(120);

        Assert.False(Behaviours.LobbyCameraBehaviour.Focusing);
        Assert.Contains(_host.City.Windows.All, static w => w is MovableBuildingFocusMenu { IsOpen: true });
    }

    /// <summary>
    /// Straight after a collection nothing is ready, while 30 minutes yield at least one whole
    /// unit.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void AFieldsCollectButton_IsPressableOnlyWhileAWholeUnitIsReady(int minutesSinceCollection, bool pressable)
    {
        var field = _host.Field(1, lastAccess: CityWindowsHost.Now - TimeSpan.FromMinutes(minutesSinceCollection));
        // The level-up puts the field's collect button at position 2, behind the countdown and the
        // information; in the idle menu it would be at 1.
        _host.Working(field, ConstructionActionType.LevelUp, TimeSpan.FromMinutes(10));

        var open = MovableBuildingFocusMenus.Open(Slot().Bottom)!;
        _host.City.Step();

        Assert.Equal(pressable, open.Find<Button>("sys_button_2")!.Interactable);
    }

    /// <summary>
    /// Level 3 is the top, so the camp at 3 expects the notice and no window, while the ward at 2
    /// can still rise.
    /// </summary>
    public static TheoryData<MovableLevelUpTests.Kind, int, string> LevelUps => new()
    {
        { MovableLevelUpTests.Kind.Camp, 1, nameof(MovableMilitaryCampLevelUp) },
        { MovableLevelUpTests.Kind.Field, 1, nameof(MovableResourceLevelUp) },
        { MovableLevelUpTests.Kind.Ward, 2, nameof(MovableHealingWardLevelUp) },
        { MovableLevelUpTests.Kind.Camp, 3, "" },
    };

    [Theory]
    [MemberData(nameof(LevelUps))]
    public void TheLevelUpButton_OpensTheKindsWindow_OrSaysTheTopLevelIsReached(MovableLevelUpTests.Kind kind, int level, string window)
    {
        _host.City.Level(BuildingLevelType.Hall, 3);
        Make(kind, level);
        // Cleared because the cases that open a window expect the notice to be empty.
        UiParameterContainer.LocaleStringKey = string.Empty;
        var open = MovableBuildingFocusMenus.Open(Slot().Bottom)!;

        // The level-up comes first in the idle menu of all three kinds, so position 0 needs no
        // distinction.
        open.Click("sys_button_0");
        _host.City.Step(2);

        Assert.Equal(window, _host.City.Windows.All.OfType<MovableBuildingLevelUp>().SingleOrDefault(static w => w.IsOpen)?.GetType().Name ?? string.Empty);
        Assert.Equal(window.Length == 0 ? BuildingFocusMenu.MaxLevelKey : string.Empty, UiParameterContainer.LocaleStringKey);
        Assert.False(open.IsOpen, "a button closes the menu");
    }

    /// <summary>
    /// The field's information button is at 2 because its collect button takes position 1.
    /// </summary>
    [Theory]
    [InlineData(MovableLevelUpTests.Kind.Camp, 1, "MovableMilitaryCamp")]
    [InlineData(MovableLevelUpTests.Kind.Field, 2, "MovableResource")]
    [InlineData(MovableLevelUpTests.Kind.Ward, 1, "MovableHealingWard")]
    public void TheInformationButton_OpensTheKindsInformationWindow(MovableLevelUpTests.Kind kind, int position, string window)
    {
        Make(kind, 1);
        var open = MovableBuildingFocusMenus.Open(Slot().Bottom)!;

        open.Click(Numbered("sys_button_{0}", position));
        _host.City.Step(2);

        Assert.Contains(_host.City.Windows.All, w => w.IsOpen && w.GetType().Name == window && w.GetType().Namespace == "Varnis.Client.UI.MovableBuildingInfo");
    }

    /// <summary>
    /// Wounded troops block only the ward: with 5 wounded it shows a message instead of its window,
    /// while a camp with the same 5 opens its demolish window.
    /// </summary>
    [Theory]
    [InlineData(MovableLevelUpTests.Kind.Ward, 5, "")]
    [InlineData(MovableLevelUpTests.Kind.Ward, 0, nameof(MovableHealingWardDemolish))]
    [InlineData(MovableLevelUpTests.Kind.Camp, 5, nameof(MovableMilitaryCampDemolish))]
    public void TheTearDownButton_OpensTheDemolishWindow_ButNotForAWardWithWoundedTroops(MovableLevelUpTests.Kind kind, int wounded, string window)
    {
        Make(kind, 1);
        Wounded(wounded);
        var open = MovableBuildingFocusMenus.Open(Slot().Bottom)!;

        open.Click("sys_button_2");
        _host.City.Step(2);

        Assert.Equal(window, _host.City.Windows.All.OfType<MovableBuildingDemolish>().SingleOrDefault(static w => w.IsOpen)?.GetType().Name ?? string.Empty);
        // The message may appear only in the refused case, so an opened window with a message on
        // top fails too.
        Assert.Equal(window.Length == 0, _host.City.Windows.IsVisible<OkMessage>());
    }

    [Fact]
    public void TheCancelButtonOfATearDown_SendsTheTearDownCancel()
    {
        var camp = _host.Camp(1);
        _host.Working(camp, ConstructionActionType.TearDown, TimeSpan.FromMinutes(10));
        var open = MovableBuildingFocusMenus.Open(Slot().Bottom)!;

        open.Click("sys_button_2");
        _host.City.Settle();

        Assert.Single(_host.City.Sent(nameof(Packets.MovableMilitaryCampTearDownCancel)));
        // Levelling up has a cancel request of its own, and the tear-down's button must not send
        // that one.
        Assert.Empty(_host.City.Sent(nameof(Packets.MovableMilitaryCampLevelUpCancel)));
    }

    [Theory]
    [InlineData(MovableLevelUpTests.Kind.Camp, ConstructionActionType.LevelUp, nameof(MovableMilitaryCampLevelUpImmediately))]
    [InlineData(MovableLevelUpTests.Kind.Camp, ConstructionActionType.TearDown, nameof(MovableMilitaryCampTearDown))]
    [InlineData(MovableLevelUpTests.Kind.Field, ConstructionActionType.LevelUp, nameof(MovableResourceLevelUpImmediately))]
    public void TheSpeedUpButton_OpensTheSpeedUpWindow_WhoseFinishNowOpensTheRunningJobsWindow(MovableLevelUpTests.Kind kind, ConstructionActionType job, string window)
    {
        var building = Make(kind, 1);
        _host.Working(building, job, TimeSpan.FromMinutes(10));
        var open = MovableBuildingFocusMenus.Open(Slot().Bottom)!;

        // The countdown is first for a tear-down and for a field's level-up, but second for a
        // camp's level-up, where the information comes before it.
        open.Click(Numbered("sys_button_{0}", job == ConstructionActionType.TearDown || kind == MovableLevelUpTests.Kind.Field ? 0 : 1));
        _host.City.Settle();
        var speedUp = _host.City.Windows.All.OfType<AccelerationPopup>().Single(static w => w.IsOpen);
        // The first press only opens the speed-up popup; the window for the running job comes from
        // this second press.
        speedUp.Click(AccelerationPopup.ImmediatelyButton);
        _host.City.Settle();

        Assert.Equal(window, _host.City.Windows.All.OfType<MovableFinishNowPopup>().SingleOrDefault(static w => w.IsOpen)?.GetType().Name);
    }

    // The speed-up of a running build (from the construction queue) asks as a level-up's does; the build is finished
    // in its own window all the same.
    [Theory]
    [InlineData(MovableLevelUpTests.Kind.Camp, "movableMilitaryCamp", nameof(MovableMilitaryCampBuild))]
    [InlineData(MovableLevelUpTests.Kind.Field, "movableResource", nameof(MovableResourceBuild))]
    [InlineData(MovableLevelUpTests.Kind.Ward, "movableHealingWard", nameof(MovableHealingWardBuild))]
    public void TheFinishNowOfABuild_OpensTheBuildsOwnWindow(MovableLevelUpTests.Kind kind, string kindText, string window)
    {
        // Level 0 is used for a building that is still being built for the first time.
        var building = Make(kind, 0);
        _host.Working(building, ConstructionActionType.Build, TimeSpan.FromMinutes(10));
        var menu = MovableBuildingFocusMenus.Open(Slot().Bottom)!;

        // The command is played directly because the build menu of a camp offers no countdown
        // button to press. It carries "levelup" although the job is a build, and the build's own
        // window must open all the same.
        menu.PlayCommand<BuildingLevelupImmediately>(null, null, building.MovableRecord.InstanceId, Varnis.Data.AccelerationTargetType.Build, kindText, "levelup");
        _host.City.Settle();

        Assert.Equal(window, _host.City.Windows.All.OfType<MovableFinishNowPopup>().SingleOrDefault(static w => w.IsOpen)?.GetType().Name);
    }

    /// <summary>
    /// Adds a troop of ten with the given number unable to fight. With zero nothing is added at
    /// all, so the case without wounded runs with no troop from here.
    /// </summary>
    private void Wounded(int quantity)
    {
        if (quantity > 0)
        {
            CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");
            _host.Managers.TroopManager.Upsert([new Shared.DataRecords.TroopDataRecord { InstanceId = 9100, UserInstanceId = CityWindowsHost.Me, DataKey = 1001, Count = 10, UnableCount = quantity }]);
            _host.City.Publish();
        }
    }

    /// <summary>
    /// Any kind other than camp and field becomes a ward, so a further kind would need its own arm.
    /// </summary>
    private IMovableBuilding Make(MovableLevelUpTests.Kind kind, int level) => kind switch
    {
        MovableLevelUpTests.Kind.Camp => _host.Camp(level),
        MovableLevelUpTests.Kind.Field => _host.Field(level),
        _ => _host.Ward(level),
    };

    /// <summary>
    /// Inactive slots are searched as well, and Single fails if the host's slot is missing or
    /// present twice.
    /// </summary>
    private static MovableBuildingSlotBehaviour Slot() =>
        SceneObject.FindAllOfType<MovableBuildingSlotBehaviour>(includeInactive: true).Single(static slot => slot.SlotDataKey == MovableWindowsHost.Slot);

    /// <summary>
    /// Returns the captions of the visible buttons by rising position and leaves hidden ones out,
    /// so the result can be compared directly with the label lists in Menus.
    /// </summary>
    private static List<string> Labels(UiBehaviour menu) =>
        [.. Enumerable.Range(0, FocusMenuTemplates.Positions)
            .Where(i => menu.Find(Numbered("sys_{0}", i)) is { ActiveSelf: true })
            .Select(i => menu.Find<TextLabel>(Numbered("sys_name_{0}", i))!.Text)];

    private static string Numbered(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);
}
