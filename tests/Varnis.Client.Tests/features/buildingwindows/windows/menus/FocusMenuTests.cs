/*
 * Opens the focus menu of a city building through BuildingFocusMenus.Open and checks which menu
 * class comes up, which buttons it shows and where a press leads. xUnit builds a new instance of
 * the class for each case, so every case has a CityWindowsHost of its own, which Dispose tears
 * down. A test first seeds workers, levels or records, then opens the menu on the building's
 * object, clicks a button by its numbered name and, where the effect comes with the next frame,
 * steps the host before it asserts. Some results are read from the static UiParameterContainer,
 * where a leftover value could pass for a result unless it is cleared first.
 */
using System.Globalization;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>The focus menus over the city's buildings, idle and under construction, against a loopback game server.</summary>
public sealed class FocusMenuTests : IDisposable
{
    private const string Info = "$str_ui_common_information";
    private const string LevelUp = "$str_ui_level_up";
    private const string SpeedUp = "$str_ui_speedup";

    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// An empty menu name stands for a kind that has no focus menu: Open gives null, and the label
    /// list must then be empty as well. The labels are in button order, so a case also fixes which
    /// sys_button number belongs to which action.
    /// </summary>
    [Theory]
    [InlineData(BuildingLevelType.Hall, "HallMenu", new[] { LevelUp, "$str_ui_focus_btn_estate_buffs", Info, "$str_ui_cityinfo" })]
    [InlineData(BuildingLevelType.Warehouse, "StorehouseMenu", new[] { Info, LevelUp })]
    [InlineData(BuildingLevelType.CityWall, "CityWallMenu", new[] { LevelUp, Info, "$str_ui_defense_arrangement" })]
    [InlineData(BuildingLevelType.AuctionHouse, "AuctionHouseMenu", new[] { LevelUp, "$str_ui_request", Info, "$str_ui_sales_stand" })]
    [InlineData(BuildingLevelType.Bank, "BankMenu", new[] { "$str_ui_vault", "$str_button_label_salary" })]
    [InlineData(BuildingLevelType.HallOfHeroes, "HallOfHeroesMenu", new[] { "$str_ui_hero_gacha", "$str_ui_my_hero", "$str_ui_lobby_herohall_heroroad" })]
    [InlineData(BuildingLevelType.Academy, "", new string[0])]
    [InlineData(BuildingLevelType.Pub, "", new string[0])]
    public void AnIdleBuilding_ShowsItsKindsMenu_WithItsButtonsInPlace(BuildingLevelType kind, string menu, string[] labels)
    {
        var open = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(kind).Bottom);

        Assert.Equal(menu, open?.GetType().Name ?? string.Empty);
        Assert.Equal(labels.Select(LocaleStringSystem.Text), open is null ? [] : Labels(open));
        if (open is not null)
        {
            Assert.Equal("Lv.1 " + _city.Building(kind).Name, open.Find<TextLabel>(BuildingFocusMenu.NameText)!.Text);
            // The band grows with the number of buttons, by integer division: two or three buttons
            // use band 1, four use band 2.
            Assert.Equal(labels.Length / 2, ShownBand(open));
        }
    }

    /// <summary>
    /// The speedUp number is the place of the countdown among the shown labels. The bank's menu has
    /// no such button, so its 0 is not used.
    /// </summary>
    [Theory]
    [InlineData(BuildingLevelType.Hall, "HallMenu", 0, new[] { SpeedUp, "$str_ui_focus_btn_estate_buffs", Info, "$str_ui_cityinfo" })]
    [InlineData(BuildingLevelType.Warehouse, "StorehouseMenu", 1, new[] { Info, SpeedUp })]
    [InlineData(BuildingLevelType.CityWall, "CityWallMenu", 0, new[] { SpeedUp, Info, "$str_ui_defense_arrangement" })]
    [InlineData(BuildingLevelType.Bank, "BankMenu", 0, new[] { "$str_ui_vault", "$str_button_label_salary" })]
    public void ABuildingUnderConstruction_ShowsItsWorkingMenu_WhoseSpeedUpCountsDown_ButTheBankKeepsItsOwn(BuildingLevelType kind, string menu, int speedUp, string[] labels)
    {
        // The extra half second covers the time that passes until the label is read, so that it
        // still shows a full hour and not 00:59:59.
        _city.Workers(defaultLeft: TimeSpan.FromHours(1) + TimeSpan.FromSeconds(0.5), expansionOpen: null, target: _city.Building(kind));

        var open = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(kind).Bottom);
        _city.Step();

        Assert.Equal(menu, open?.GetType().Name ?? string.Empty);
        if (open is not null && kind != BuildingLevelType.Bank)
        {
            // The hall's idle menu and its working menu are both called HallMenu, so the class
            // name alone cannot tell them apart; the namespace does.
            Assert.Equal("Varnis.Client.UI.BuildingUpMenu", open.GetType().Namespace);
            var texts = Labels(open);
            Assert.Equal("01:00:00", texts[speedUp]);
            // The running button shows a time in place of its caption. With the time checked, the
            // caption is put back so that the whole list can be compared in one go.
            texts[speedUp] = LocaleStringSystem.Text(SpeedUp);
            Assert.Equal(labels.Select(LocaleStringSystem.Text), texts);
        }
        else if (open is not null)
        {
            Assert.Equal(labels.Select(LocaleStringSystem.Text), Labels(open));
        }
    }

    [Fact]
    public void SelectingABuilding_OpensItsMenu_AndTheFocusLeavingClosesIt()
    {
        // The menu opens once the city camera has arrived at the building.
        LobbyObjectSelectionHelper.FocusTo(_city.Building(BuildingLevelType.Hall), true);
        // Opening needs many frames because the camera travels first; closing, further down, needs
        // just one.
        _city.Step(90);
        Assert.True(_city.Windows.IsVisible<Client.UI.BuildingMenu.HallMenu>());

        LobbyObjectSelectionHelper.UnfocusLastFocused();
        _city.Step();
        Assert.False(_city.Windows.IsVisible<Client.UI.BuildingMenu.HallMenu>());
    }

    [Fact]
    public void AnIdleMenu_ClosesWhenAWorkerStartsOnItsBuilding()
    {
        var menu = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(BuildingLevelType.Hall).Bottom)!;

        // The menu is already open when the job starts, so it has to notice the change by itself
        // during the next step.
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(5), expansionOpen: null, target: _city.Building(BuildingLevelType.Hall));
        _city.Step();

        Assert.False(menu.IsOpen);
    }

    /// <summary>
    /// Level 3 is the warehouse's top level here: the press then leaves a notice and no popup. At
    /// level 1 the popup opens and the notice stays empty.
    /// </summary>
    [Theory]
    [InlineData(1, "Storehouse", "")]
    [InlineData(3, "", "$str_ui_toast_building_max_level")]
    public void TheLevelUpButton_OpensTheKindsPopup_OrSaysTheBuildingIsAtItsTop(int level, string popup, string notice)
    {
        _city.Level(BuildingLevelType.Warehouse, level);
        // Cleared so that the level 1 case, which expects no notice, does not read one left by an
        // earlier test.
        UiParameterContainer.LocaleStringKey = string.Empty;
        var menu = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(BuildingLevelType.Warehouse).Bottom)!;

        // The warehouse has its information button at 0 and the level-up at 1, the reverse of the
        // hall.
        menu.Click("sys_button_1");
        _city.Step();

        Assert.False(menu.IsOpen);
        // SingleOrDefault also fails the test if two level-up popups are open at once.
        Assert.Equal(popup, _city.Windows.All.OfType<Client.UI.BuildingUpPopup.BuildingLevelUp>().SingleOrDefault(w => w.IsOpen)?.GetType().Name ?? string.Empty);
        Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
    }

    // The hospital's treatment button confirms its guide step only while the guide leads to a treatment.
    [Theory]
    [InlineData("quest://trooptreatstart", false)]
    [InlineData("quest://trooptrainstart", true)]
    public void TheHospitalsTreatmentButton_ConfirmsTheGuidesHospitalStep_UnderTheTreatmentGuide(string objective, bool stillShown)
    {
        _city.Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 61, UserInstanceId = CityWindowsHost.Me }]);
        // The row has to be in the table before the quest record below refers to it by DataKey 5.
        // Its indicator has two steps, HospitalMenu and then Next, so a confirmed first step shows
        // as HospitalMenu no longer being indicated.
        ItemsHost.Import(CityWindowsHost.Tables.MainQuest, ItemsHost.Row<MainQuestData>(
            ("Key", 5), ("ObjectiveUri", objective), ("GoalValue", 1), ("Indicator", "<string>HospitalMenu</string><string>Next</string>")));
        _city.Managers.MainQuestManager.Upsert([new MainQuestDataRecord { InstanceId = 95, DataKey = 5, UserInstanceId = CityWindowsHost.Me }]);
        _city.Game.Game.UpdateDataRecords();
        var guide = IndicatorSystem.Instance!;
        // The guide must be showing before the menu is used, or there would be no step for the
        // button to confirm.
        guide.CreateIndicator(_city.Managers.MainQuestManager.FindByInstanceId(95)!);
        var menu = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(BuildingLevelType.Hospital).Bottom)!;

        menu.Click("sys_button_1");
        _city.Step();

        Assert.Equal("HospitalMenu", menu.GetType().Name);
        // Under the training objective the same press leaves the hospital step standing, which
        // shows that the objective decides and not the button alone.
        Assert.Equal(stillShown, guide.IsShowIndicator("HospitalMenu"));
    }

    [Fact]
    public void TheHallsCityInformationButton_OpensTheCastlesFigures()
    {
        var menu = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(BuildingLevelType.Hall).Bottom)!;

        menu.Click("sys_button_3");

        Assert.True(_city.Windows.IsVisible<MyCastleInfo>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCityWallsGuardButton_OpensTheGarrisonOfThePlayersCastle_IdleOrUpgrading(bool upgrading)
    {
        // The castle is given the id 31 so that the garrison window can be matched to it at the
        // end.
        _city.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 31, UserInstanceId = CityWindowsHost.Me, Level = 1 }]);
        _city.Game.Game.UpdateDataRecords();
        if (upgrading)
        {
            _city.Workers(defaultLeft: TimeSpan.FromHours(1), expansionOpen: null, target: _city.Building(BuildingLevelType.CityWall));
        }

        var menu = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(BuildingLevelType.CityWall).Bottom)!;
        // The guard button sits at position 2 in the idle and in the working menu of the wall, so
        // one click serves both cases.
        menu.Click("sys_button_2");
        _city.Step();

        var garrison = _city.Windows.All.OfType<GarrisonManagement>().Single(static w => w.IsOpen);
        Assert.Equal(31, garrison.ParameterCenter.Castle?.Record.InstanceId);
    }

    [Fact]
    public void TheHallOfHeroesMyHeroesButton_PutsThePlayersFirstHeroUpForTheHeroScreen()
    {
        // The first hero has the higher key, 103 against 101. A choice by lowest key would give 72
        // and fail the test.
        _city.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 71, UserInstanceId = CityWindowsHost.Me, Key = 103 }, new HeroDataRecord { InstanceId = 72, UserInstanceId = CityWindowsHost.Me, Key = 101 }]);
        _city.Game.Game.UpdateDataRecords();
        // Cleared so that the hero found after the click can only have been put there by the
        // button.
        UiParameterContainer.Hero = null;

        var menu = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(BuildingLevelType.HallOfHeroes).Bottom)!;
        menu.Click("sys_button_1");

        Assert.Equal(71, UiParameterContainer.Hero?.Record.InstanceId);
        Assert.NotEqual("$str_content_not_ready", UiParameterContainer.LocaleStringKey);
    }

    /// <summary>
    /// Reads the captions of the shown buttons in order of position. A hidden position is skipped,
    /// not returned as a blank, so an index in the list equals the button number only while the
    /// shown buttons start at 0 and leave no gap.
    /// </summary>
    private static List<string> Labels(UiBehaviour menu) =>
        Enumerable.Range(0, FocusMenuTemplates.Positions)
            .Where(i => menu.Find(Numbered("sys_{0}", i)) is { ActiveSelf: true })
            .Select(i => menu.Find<TextLabel>(Numbered("sys_name_{0}", i))!.Text)
            .ToList();

    /// <summary>
    /// Single throws when no band or more than one is shown, so calling this also checks that
    /// exactly one is active.
    /// </summary>
    private static int ShownBand(UiBehaviour menu) =>
        Enumerable.Range(0, FocusMenuTemplates.Bands).Single(i => menu.Find(Numbered("sys_band_{0}", i)) is { ActiveSelf: true });

    private static string Numbered(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);
}
