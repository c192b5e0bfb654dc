/*
 * Runs the armory's gear and material tabs in a hosted city, from the way between windows to
 * filters, rows, the detail panel and the requests sent. The constructor loads the gear tables,
 * makes the lord level 2 and gives him four worn pieces; tests add more with Own, open a tab with
 * OpenTab and act through ChooseFilter, Choose or Move. Records must be published and frames
 * stepped before the windows are read, and the helpers do both. Filters, notices and the way back
 * live in the static UiParameterContainer, so they outlast a closed tab.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows.Armory;

/// <summary>
/// The armory's gear and material tabs over the sample gear tables. The lord (level 2) wears four legendary war
/// pieces: crown 900 (head), blade 901 (weapon), plate 902 (armour), boots 903 (shoes).
/// </summary>
public sealed partial class ArmoryWindowsTests : IDisposable
{
    private const string NotReady = "$str_content_not_ready";

    /// <summary>
    /// A new host for each case, since xUnit builds the class anew every time; Dispose ends it.
    /// </summary>
    private readonly CityWindowsHost _city = new();

    public ArmoryWindowsTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGear, "LordGearList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearSet, "LordGearSetList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearEnhanceRecipe, "LordGearEnhanceRecipeList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearTagSet, "LordGearTagSetList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearAbility, "LordGearAbilityList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
        // The two columns pair up by position: experience 0, 100 and 300 stand for levels 1, 2 and
        // 3.
        DataManager.Instance!.RangeTables.LordExp.Import(System.Text.Encoding.UTF8.GetBytes(
            """
            <ArrayOfTableColumn>
              <TableColumn><IsKey>true</IsKey><Name>exp</Name><Values><double>0</double><double>100</double><double>300</double></Values></TableColumn>
              <TableColumn><IsKey>false</IsKey><Name>level</Name><Values><double>1</double><double>2</double><double>3</double></Values></TableColumn>
            </ArrayOfTableColumn>
            """));
        // Experience 150 has passed 100 but not 300, so the lord is level 2. The tests on required
        // levels rest on this.
        _city.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = CityWindowsHost.Me, Exp = 150 }]);
        _city.Managers.BuildDummies();
        Own((900, 600101, true), (901, 600102, true), (902, 600103, true), (903, 600104, true));
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// The last number is how many windows are still remembered for going back. Changing tabs adds
    /// none: after armory, material and gear, one step back still reaches the profile. A gear tab
    /// opened directly has nothing behind it, so back shows none of the three windows.
    /// </summary>
    [Theory]
    [InlineData("armory,back", "LordProfile", 0)]
    [InlineData("armory,material,back", "LordProfile", 0)]
    [InlineData("armory,material,gear,back", "LordProfile", 0)]
    [InlineData("armory,material", "ArmoryMaterialTab", 1)]
    [InlineData("armory,close", "", 0)]
    [InlineData("armory,material,close", "", 0)]
    [InlineData("gear,material,back", "", 0)]
    public void TheTabsKeepTheWayBack_AndOnlyAClosingForgetsIt(string route, string shown, int left)
    {
        foreach (var step in route.Split(','))
        {
            Move(step);
        }

        // The types are tested in a fixed order and their names joined, so one window too many
        // fails the case just as a missing one does.
        Assert.Equal(shown, string.Join(",", new[] { typeof(LordProfile), typeof(ArmoryGearTab), typeof(ArmoryMaterialTab) }.Where(t => Windows.IsVisible(t)).Select(static t => t.Name)));
        Assert.Equal(left, UiParameterContainer.PreviousUI.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCraftingTabs_AskForAnOpenForge_AndStayWhileItIsLocked(bool open)
    {
        var forge = _city.Building(BuildingLevelType.Blacksmith);
        // Upserting under the forge's own InstanceId replaces its record, so just this building
        // changes its lock.
        _city.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = forge.Record.InstanceId, UserInstanceId = CityWindowsHost.Me, BuildingLevelType = BuildingLevelType.Blacksmith, Level = 1, Locked = !open }]);
        _city.Publish();

        // Three tabs with two buttons each make six rounds per case.
        foreach (var openTab in new Func<UiBehaviour>[] { OpenTab<ArmoryGearTab>, OpenTab<ArmoryMaterialTab>, OpenTab<ArmoryGemTab> })
        {
            // Each crafting tab opens its window in place of the tab.
            foreach (var (button, window) in new[] { (ArmoryWindow.CraftTab, typeof(ArmoryGearForgeTab)), (ArmoryWindow.GemCraftTab, typeof(ArmoryGemUse)) })
            {
                var tab = openTab();
                // The notice key outlasts a round. Left in place, the text from the last round
                // could pass for a new one.
                UiParameterContainer.LocaleStringKey = string.Empty;
                tab.Click(button);
                _city.Step(2);

                Assert.Equal(open ? string.Empty : ArmoryWindow.ForgeLockedText, UiParameterContainer.LocaleStringKey);
                // A locked forge leaves the tab open under the notice; an open one puts the craft
                // window in its place.
                Assert.Equal(!open, tab.IsOpen);
                Assert.Equal(open, Windows.IsVisible(window));
                // Both craft windows are closed, whichever was opened, so that the next round does
                // not find one still visible.
                Windows.Close<ArmoryGearForgeTab>();
                Windows.Close<ArmoryGemUse>();
                _city.Step();
            }
        }
    }

    /// <summary>
    /// Entry 0 is a real entry that means all parts. The indexes 7 and -1 lie outside the list and
    /// fall back to the same null.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, LordGearPartType.Weapon)]
    [InlineData(3, LordGearPartType.Head)]
    [InlineData(5, LordGearPartType.Amulet)]
    [InlineData(6, LordGearPartType.Ring)]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    public void ThePartFilter_MapsEachEntry_AndOneOutsideTheListToAll(int index, LordGearPartType? part) =>
        Assert.Equal(part, ArmoryFilters.Parts.ValueOf(index, null));

    [Fact]
    public void TheFilters_MapValuesBackToEntries_AndGiveNoEntryForAValueOutsideTheirList()
    {
        // Going back, null is a value with its own entry, 0, while part 9 has none and gives null.
        // A caller must not read that null as entry 0.
        Assert.Equal([0, 6, null], new LordGearPartType?[] { null, LordGearPartType.Ring, (LordGearPartType)9 }.Select(p => ArmoryFilters.Parts.IndexOf(p, null)));
        // Entry 4 is the last shape, so 5 is the first index past the list.
        Assert.Equal([GemType.Pentagon, null], new[] { 4, 5 }.Select(i => ArmoryFilters.Shapes.ValueOf(i, null)));
        Assert.Equal([2, null], new StackableCategoryType?[] { StackableCategoryType.GemMaterial, StackableCategoryType.Special }.Select(c => ArmoryFilters.Materials.IndexOf(c, null)));
    }

    [Fact]
    public void TheGearList_PutsWornPiecesFirst_ThenRarity_ThenPart()
    {
        // Unworn: the war ring (legendary), the hunter hood and ring (rare), the hood added after the ring.
        Own((910, 600116, false), (911, 600106, false), (912, 600111, false));

        var tab = OpenTab<ArmoryGearTab>();

        // The worn four lead in part order. Of the unworn, the legendary ring 911 comes before the
        // rare pieces, and among those the hood 912 stands before the ring 910 although it was
        // added later.
        Assert.Equal([901, 902, 900, 903, 911, 912, 910], tab.ShownGears.Select(static g => g.Record.InstanceId));
        // The list may hold fewer rows than pieces, so only as many pieces as there are rows are
        // compared.
        Assert.Equal(tab.ShownGears.Take(tab.ShownRows.Count), tab.ShownRows.Select(static r => r.LordGear));
        Assert.Equal(901, tab.SelectedGear!.Record.InstanceId);
    }

    [Fact]
    public void APartWithNothingOwned_ShowsTheEmptyAreas_AndHidesThePanel()
    {
        var tab = OpenTab<ArmoryGearTab>();

        // Entry 6 is the ring, a part for which the lord owns nothing here.
        ChooseFilter(tab, 6);

        Assert.Empty(tab.ShownRows);
        Assert.Equal((true, true, false), (Shown(tab, ArmoryGearTab.EmptyArea), Shown(tab, ArmoryGearTab.NotSelectedArea), Shown(tab, ArmoryGearTab.PanelArea)));
        // The choice is stored even though it shows nothing.
        Assert.Equal(LordGearPartType.Ring, UiParameterContainer.SelectedLordGearPart);
    }

    [Fact]
    public void AFilterChange_SelectsTheFirstShownRow_AndTheFilterIsKeptForTheNextOpening()
    {
        Own((910, 600116, false));
        var tab = OpenTab<ArmoryGearTab>();
        // The shown order is 901, 902, 900, 903, 910, so index 2 is the crown.
        tab.ShownRows[2].Select = true;
        _city.Step();
        Assert.Equal(900, tab.SelectedGear!.Record.InstanceId);

        // The weapon filter hides the crown, and the selection moves to blade 901. Going back to
        // all parts keeps the blade and does not restore the crown.
        ChooseFilter(tab, 1);
        ChooseFilter(tab, 0);
        Assert.Equal(901, tab.SelectedGear!.Record.InstanceId);

        ChooseFilter(tab, 6);
        tab.Close();
        _city.Step();
        tab = OpenTab<ArmoryGearTab>();

        // The new opening reads the part kept in the shared parameters and sets the dropdown from
        // it.
        Assert.Equal(6, tab.Find<Dropdown>(ArmoryWindow.DropdownTab)!.Value);
        Assert.Equal([910], tab.ShownRows.Select(static r => r.LordGear!.Record.InstanceId));
    }

    // How far the tab was built ahead of its first opening: not at all (-1), to the end (int.MaxValue), or that many
    // frames after its window was built (0: no row made yet; 1: its rows pooled, the panel's not yet).
    [Theory]
    [InlineData(null, -1)]
    [InlineData(LordGearPartType.Ring, -1)]
    [InlineData(null, int.MaxValue)]
    [InlineData(LordGearPartType.Ring, int.MaxValue)]
    [InlineData(null, 0)]
    [InlineData(null, 1)]
    [InlineData(LordGearPartType.Ring, 1)]
    public void TheFirstOpening_ShowsWhatAReopeningShows_RowsSelectionAndPanel(LordGearPartType? part, int framesAhead)
    {
        Own((910, 600116, false), (911, 600106, false), (912, 600111, false));
        // The part is set before the tab is built ahead, so the preparation runs with the filter
        // already chosen.
        UiParameterContainer.SelectedLordGearPart = part;
        var ahead = BuildAhead(framesAhead);

        var tab = OpenTab<ArmoryGearTab>();
        // Seen gathers rows, selection, number of rows switched on, name, gem socket's piece and
        // set members in one tuple, so the two openings can be compared as a whole.
        var first = Seen(tab);
        if (ahead is not null)
        {
            // The opening must take the prepared tab from the pool; with a new one, the case would
            // say nothing about building ahead.
            Assert.Same(ahead, tab);
        }

        // The rows are gathered before the tab closes, to be compared with those of the reopened
        // tab.
        var rows = GearRows(tab);
        Windows.Close<ArmoryGearTab>();
        _city.Step(2);
        var again = Seen(OpenTab<ArmoryGearTab>());

        Assert.Equal(first, again);
        // Without a filter the worn blade 901 comes first. Under the ring filter the first row is
        // expected, whichever piece it holds.
        Assert.Equal(part is null ? "901" : first.Rows.Split(',')[0], first.Selected.ToString());
        Assert.Equal(1, first.On);
        // The gem sockets must belong to the selected piece, not to one shown earlier.
        Assert.Equal(first.Selected, first.Socket);
        if (framesAhead == int.MaxValue)
        {
            // Four worn and three added pieces make seven rows, also under the ring filter, which
            // shows just two of them.
            Assert.Equal(7, rows.Count);
            Assert.True(rows.SetEquals(GearRows(tab)), "the reopening made rows of its own");
        }

        (string Rows, long? Selected, int On, string? Name, long? Socket, string Details) Seen(ArmoryGearTab tab) => (
            string.Join(",", tab.ShownRows.Select(static r => r.LordGear!.Record.InstanceId)),
            tab.SelectedGear?.Record.InstanceId,
            tab.Rows.Count(static r => r.Selected),
            tab.Find<TextLabel>(ArmoryGearTab.NameText)?.Text,
            LordGearGemSlot.Of(tab)?.LordGear?.Record.InstanceId,
            string.Join(",", GearDetailSections.Rows<SetComponentItemNameEntry>(tab, GearDetailLists.Have.Members).Select(static r => r.LordGearDataKey)));
    }

    [Fact]
    public void ATabBuiltAhead_HoldsAPooledRowForEachPieceOfAScreen_AndItsFirstOpeningMakesNoneOfItsOwn()
    {
        // Five more pieces make nine in all, two of them copies of kinds added before.
        Own((910, 600116, false), (911, 600106, false), (912, 600111, false), (913, 600116, false), (914, 600106, false));
        var ahead = BuildAhead(int.MaxValue)!;
        var made = GearRows(ahead);
        // The number of rows made is that of one screen and not that of the pieces owned. They
        // wait inactive and are not yet counted among the tab's Rows.
        Assert.Equal(ArmoryGearTab.RowsInView, made.Count);
        Assert.DoesNotContain(made, static row => row.SceneObject.ActiveSelf);
        Assert.Empty(ahead.Rows);

        var tab = OpenTab<ArmoryGearTab>();

        Assert.Same(ahead, tab);
        // The sets hold the row objects themselves, so a row made during the opening would break
        // the match even if it showed the same piece.
        Assert.True(made.SetEquals(GearRows(tab)), "the opening made rows of its own");
        // Sorting by id takes the display order out of the check; what counts is that none of the
        // nine pieces is missing.
        Assert.Equal([900, 901, 902, 903, 910, 911, 912, 913, 914], tab.ShownGears.Select(static g => g.Record.InstanceId).Order());
        Assert.InRange(tab.ShownRows.Count, 1, ArmoryGearTab.RowsInView);
    }

    /// <summary>
    /// Takes in pooled rows that are not on show, which ShownRows and Rows would leave out.
    /// </summary>
    private static HashSet<LordGearItem> GearRows(ArmoryGearTab tab) => [.. tab.List.GetAllEntries<LordGearItem>(ArmoryGearTab.GearList)];

    // The tab as the city builds it ahead, stopped that many frames after its window was built; none below zero.
    private ArmoryGearTab? BuildAhead(int framesAfterBuilding)
    {
        if (framesAfterBuilding < 0)
        {
            return null;
        }

        Windows.PrepareAhead([typeof(ArmoryGearTab)]);
        // The window first has to reach the pool, within 600 frames at most; the frame counts of
        // the cases start from here.
        Assert.True(_city.Game.Host.RunUntil(static () => Windows.PoolOf(typeof(ArmoryGearTab)).Count > 0, 600), "the tab was not built");
        if (framesAfterBuilding == int.MaxValue)
        {
            Assert.True(_city.Game.Host.RunUntil(static () => !Windows.PreparingAhead, 600), "the tab was not prepared");
        }
        else
        {
            _city.Step(framesAfterBuilding);
            // If the preparation were already over, a case meant to stop halfway would repeat the
            // finished one, so that fails the test.
            Assert.True(Windows.PreparingAhead, "the tab's preparation had ended");
        }

        // The pool must hold exactly one tab, the one a later opening is expected to return.
        return (ArmoryGearTab)Assert.Single(Windows.PoolOf(typeof(ArmoryGearTab)));
    }

    [Fact]
    public void RowsHiddenByAFilter_StayInTheGroup_SoOnlyOneRowIsOnOnceTheyShowAgain()
    {
        var tab = OpenTab<ArmoryGearTab>();
        tab.ShownRows[2].Select = true;
        _city.Step();
        ChooseFilter(tab, 1);
        ChooseFilter(tab, 0);
        // A row dropped from its toggle group while hidden would no longer be switched off by the
        // others, and two rows could then be on.
        Assert.All(tab.ShownRows, static r => Assert.NotNull(r.Toggle!.Group));
        Assert.Single(tab.ShownRows, static r => r.Selected);

        // Each row is switched on in turn, and after every step it must be the only one on.
        foreach (var row in tab.ShownRows)
        {
            row.Select = true;
            _city.Step();
            Assert.Equal([row.LordGear!.Record.InstanceId], tab.ShownRows.Where(static r => r.Selected).Select(static r => r.LordGear!.Record.InstanceId));
        }
    }

    [Theory]
    [InlineData(600116, true, false, false)]
    [InlineData(600101, false, false, true)]
    [InlineData(600111, false, true, false)]
    public void TheWearButtons_FollowTheWornPieceOfThePart(long key, bool equip, bool change, bool unequip)
    {
        // The hunter ring's part is bare, the crown is worn, the hunter hood's part holds the crown.
        var data = CityWindowsHost.Tables.LordGear.Find(key)!;
        var mine = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).ToList();
        // The crown is owned, so its own record is used. The hunter ring and hood are not, and get
        // a piece made up here with id 77, which is not added to the manager.
        var gear = mine.FirstOrDefault(g => g.Record.Key == key) ?? new LordGear(new LordGearDataRecord { InstanceId = 77, Key = key, UserInstanceId = CityWindowsHost.Me }, data, null);

        // The three flags are compared as one value, so exactly the expected button may be set.
        Assert.Equal(new ArmoryGearPanel.WearButtons(equip, change, unequip), ArmoryGearPanel.Buttons(gear, mine));
    }

    /// <summary>
    /// A lord of level 25 falls short of 30; a level equal to the requirement is enough. The text
    /// takes the required level first and the lord's second.
    /// </summary>
    [Theory]
    [InlineData(30, 25, "$str_ui_msg_unable_wear_equipment_lord_level", "lacked")]
    [InlineData(30, 30, "$str_ui_Armory_Notice_RequiredLv", "text_basic")]
    [InlineData(1, 2, "$str_ui_Armory_Notice_RequiredLv", "text_basic")]
    public void TheRequirementLine_NamesTheShortfallOnlyWhileTheLordIsTooLow(int required, int lord, string key, string color)
    {
        var expected = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), required, lord);

        Assert.Equal((expected, color), ArmoryGearPanel.Requirement(required, lord));
    }

    [Fact]
    public void Equipping_SendsTheChosenPiece_AndTheButtonWaitsForTheReply()
    {
        Own((910, 600116, false));
        var tab = OpenTab<ArmoryGearTab>();
        Choose(tab, 910);
        Assert.True(Shown(tab, ArmoryGearTab.EquipButton));

        tab.Click(ArmoryGearTab.EquipButton);
        // One frame shows the button locked. This has to be checked before the wait below, during
        // which the reply could arrive.
        _city.Step();

        Assert.False(tab.Find<Button>(ArmoryGearTab.EquipButton)!.Interactable);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("LordGearEquip").Count > 0));
        Assert.Equal(910, Assert.IsType<Packets.LordGearEquip>(Assert.Single(_city.Sent("LordGearEquip"))).InstanceId);
    }

    [Fact]
    public void ChangingToAnotherPieceOfAWornPart_SendsIt_AndAPieceAboveTheLordsLevelSendsNothing()
    {
        Own((911, 600106, false), (912, 600111, false));
        var tab = OpenTab<ArmoryGearTab>();

        Choose(tab, 911);
        // The ring's part is bare, so piece 911 has the equip button and not the change button,
        // although its level is out of reach.
        tab.Click(ArmoryGearTab.EquipButton);
        _city.Step(2);
        // The host gets time to settle first, because a request still on its way would make the
        // empty list prove nothing.
        _city.Settle();
        Assert.Empty(_city.Sent("LordGearEquip"));
        // The notice names the 50 levels that the war ring asks for.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(ArmoryGearPanel.RequiredLevelKey), 50), UiParameterContainer.LocaleStringKey);

        Choose(tab, 912);
        // The crown sits on the hood's part, so the panel offers a change and not a first wearing.
        Assert.Equal((false, true), (Shown(tab, ArmoryGearTab.EquipButton), Shown(tab, ArmoryGearTab.ChangeButton)));
        tab.Click(ArmoryGearTab.ChangeButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("LordGearEquip").Count > 0));
        Assert.Equal(912, Assert.IsType<Packets.LordGearEquip>(Assert.Single(_city.Sent("LordGearEquip"))).InstanceId);
    }

    /// <summary>
    /// Level 0 has no suffix and no mark, 3 has both, and 5 is the last level, where another button
    /// takes the place of the enhance button.
    /// </summary>
    [Theory]
    [InlineData(0, "War blade", false, false)]
    [InlineData(3, "War blade+3", true, false)]
    [InlineData(5, "War blade+5", true, true)]
    public void ThePanel_ShowsTheLevelInTheName_AndTheLastLevelButtonTellsWhy(int level, string name, bool mark, bool last)
    {
        // Replaces the record of blade 901 from the constructor, so the piece stays worn and only
        // its level differs.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 901, UserInstanceId = CityWindowsHost.Me, Key = 600102, Equipped = true, EnhancedLevel = level }]);
        _city.Publish();
        var tab = OpenTab<ArmoryGearTab>();
        Choose(tab, 901);

        // The case's English name is swapped for the text the host gives for the key, and the
        // suffix stays. It follows without a space here, while the gear inventory writes " +3".
        Assert.Equal(name.Replace("War blade", LocaleStringSystem.Text("$str_gear_war_blade"), StringComparison.Ordinal), tab.Find<TextLabel>(ArmoryGearTab.NameText)!.Text);
        Assert.Equal((mark, !last, last), (Shown(tab, ArmoryGearTab.EnhanceMark), Shown(tab, ArmoryGearTab.EnhanceButton), Shown(tab, ArmoryGearTab.MaxEnhanceButton)));
        // At the last level the click leaves a notice with the reason and must not open the
        // enhance popup.
        tab.Click(last ? ArmoryGearTab.MaxEnhanceButton : ArmoryGearTab.EnhanceButton);
        _city.Step(2);
        Assert.Equal(!last, Windows.IsVisible<LordGearEnhancePopup>());
        if (last)
        {
            Assert.Equal(ArmoryGearPanel.LastLevelKey, UiParameterContainer.LocaleStringKey);
        }
    }

    [Fact]
    public void DismantlingAWornPiece_IsRefusedWithItsReason()
    {
        var tab = OpenTab<ArmoryGearTab>();
        Choose(tab, 902);

        tab.Click(ArmoryGearTab.DismantleButton);
        _city.Step();

        // The refusal comes at once: the reason is set and the popup that would ask does not open.
        Assert.Equal(ArmoryGearPanel.WornDismantleKey, UiParameterContainer.LocaleStringKey);
        Assert.False(Windows.IsVisible<LordGearDismantlePopup>());
    }

    [Fact]
    public void DismantlingAnUnwornPiece_AsksFirst_AndSendsThePopupsPiece()
    {
        Own((910, 600116, false));
        var tab = OpenTab<ArmoryGearTab>();
        Choose(tab, 910);

        tab.Click(ArmoryGearTab.DismantleButton);
        _city.Step(2);
        var popup = Windows.All.OfType<LordGearDismantlePopup>().Single(static p => p.IsOpen);
        Assert.Equal(910, popup.LordGear!.Record.InstanceId);
        // The first click only asks. The request may go out after the popup's own button is
        // clicked, and it names the popup's piece.
        Assert.Empty(_city.Sent(nameof(Packets.LordGearDismantle)));

        popup.Click(LordGearDismantlePopup.DismantleButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Packets.LordGearDismantle)).Count > 0));
        Assert.Equal(910, Assert.IsType<Packets.LordGearDismantle>(Assert.Single(_city.Sent(nameof(Packets.LordGearDismantle)))).LordGearInstanceId);
    }

    [Fact]
    public void APieceThatLeavesThePlayer_LosesItsRow_AndTheFirstShownRowIsSelected()
    {
        Own((910, 600116, false));
        var tab = OpenTab<ArmoryGearTab>();
        Choose(tab, 910);

        // The piece leaves through a record with the same id marked as deleted.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 910, UserInstanceId = CityWindowsHost.Me, Key = 600116, Deleted = true }]);
        _city.Publish();
        // The tab is opened again while still open, and the checks go on with the instance from
        // before.
        Windows.Open<ArmoryGearTab>();
        _city.Step(2);

        Assert.DoesNotContain(910, tab.ShownRows.Select(static r => r.LordGear!.Record.InstanceId));
        Assert.Equal(901, tab.SelectedGear!.Record.InstanceId);
    }

    [Fact]
    public void TheMaterialTab_ListsOnlyArmoryItems_ByKey_AndAKindHidesTheOthers()
    {
        // 553001 gem material, 550001 gear material, and an inventory-page item the tab never lists.
        var inventoryItem = CityWindowsHost.Tables.Stackable.Rows.First(static r => r.PageCode == PageCode.Inventory).Key;
        _city.Hold("553001:3,550001:10," + inventoryItem.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":1");
        var tab = OpenTab<ArmoryMaterialTab>();

        // The materials were given with 553001 first, so this order comes from sorting by key.
        Assert.Equal([550001L, 553001L], tab.ShownRows.Select(static r => r.Stackable!.DataKey));
        Assert.Equal(550001, tab.SelectedRow!.Stackable!.DataKey);

        // Entry 2 is the gem material. The selected row 550001 is hidden by it, so the selection
        // moves on to 553001.
        ChooseFilter(tab, 2);

        Assert.Equal([553001L], tab.ShownRows.Select(static r => r.Stackable!.DataKey));
        Assert.Equal(553001, tab.SelectedRow!.Stackable!.DataKey);
        Assert.Equal("x 3", tab.Find<TextLabel>(ArmoryMaterialTab.CountText)!.Text);
        Assert.Equal(StackableCategoryType.GemMaterial, UiParameterContainer.StackableCategoryType);
    }

    [Fact]
    public void TheMaterialTab_WithNothingHeld_ShowsTheEmptyAreas_AndASpentMaterialLosesItsRow()
    {
        var tab = OpenTab<ArmoryMaterialTab>();
        Assert.Equal((true, true, false), (Shown(tab, ArmoryMaterialTab.EmptyArea), Shown(tab, ArmoryMaterialTab.NotSelectedArea), Shown(tab, ArmoryMaterialTab.DetailArea)));

        // The tab is already open here and must pick up the new stock by itself within two frames.
        _city.Hold("550001:10,553001:3");
        _city.Step(2);
        Assert.Equal(550001, tab.SelectedRow!.Stackable!.DataKey);

        // A count of 0 takes the row away. It was the selected one, so the next material is
        // selected and the detail area stays.
        _city.Hold("550001:0,553001:3");
        _city.Step(2);

        Assert.Equal([553001L], tab.ShownRows.Select(static r => r.Stackable!.DataKey));
        Assert.Equal(553001, tab.SelectedRow!.Stackable!.DataKey);
        Assert.True(Shown(tab, ArmoryMaterialTab.DetailArea));
    }

    [Fact]
    public void TheMaterialTab_OpensOnTheKindLastChosen()
    {
        _city.Hold("550001:10,553001:3");
        // Set before the tab opens, as if an earlier visit had left it there.
        UiParameterContainer.StackableCategoryType = StackableCategoryType.GemMaterial;

        var tab = OpenTab<ArmoryMaterialTab>();

        Assert.Equal(2, tab.Find<Dropdown>(ArmoryWindow.DropdownTab)!.Value);
        Assert.Equal([553001L], tab.ShownRows.Select(static r => r.Stackable!.DataKey));
    }

    /// <summary>
    /// ActiveInHierarchy also asks for active parents, so a button inside a hidden panel counts as
    /// hidden, and so does a name that is not found.
    /// </summary>
    private static bool Shown(UiControlBehaviour window, string name) => window.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Records with a known id are replaced, new ones are added to what the lord has. Enhancement
    /// stays at its default, so tests that need a level upsert their own record.
    /// </summary>
    private void Own(params (long Id, long Key, bool Worn)[] gears)
    {
        _city.Managers.LordGearManager.Upsert([.. gears.Select(static g => new LordGearDataRecord { InstanceId = g.Id, UserInstanceId = CityWindowsHost.Me, Key = g.Key, Equipped = g.Worn })]);
        _city.Publish();
    }

    /// <summary>
    /// Two frames pass before the tab is handed back, and a tab that did not become visible fails
    /// here and not later in the test.
    /// </summary>
    private T OpenTab<T>()
        where T : UiBehaviour
    {
        var tab = Windows.Open<T>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<T>());
        return tab;
    }

    /// <summary>
    /// Sets the dropdown's value and lets one frame pass for the list to follow. The index means an
    /// entry of the tab's own filter.
    /// </summary>
    private void ChooseFilter(UiBehaviour tab, int index)
    {
        tab.Find<Dropdown>(ArmoryWindow.DropdownTab)!.Value = index;
        _city.Step();
    }

    /// <summary>
    /// The piece must have a row on show: Single throws if the filter hides it or the list has not
    /// made its row.
    /// </summary>
    private void Choose(ArmoryGearTab tab, long instanceId)
    {
        tab.ShownRows.Single(r => r.LordGear!.Record.InstanceId == instanceId).Select = true;
        _city.Step();
    }

    private void Move(string step)
    {
        // Looked up again at every step, since the step before may have changed the open tab. It
        // is null while no armory window is open.
        var open = Windows.All.OfType<ArmoryWindow>().FirstOrDefault(static w => w.IsOpen);
        switch (step)
        {
            case "armory":
                var profile = Windows.Open<LordProfile>()!;
                _city.Step(2);
                profile.Click(LordProfile.ArmoryButton);
                break;
            // As the first step of a route, "gear" opens the tab without the profile behind it;
            // later on it clicks the tab button. This case must stand before the plain one, which
            // would otherwise take both.
            case "gear" when open is null:
                Windows.Open<ArmoryGearTab>();
                break;
            case "gear":
                open.Click(ArmoryWindow.GearTabButton);
                break;
            case "material":
                // This step and the two below need an armory window left open by an earlier step
                // of the route.
                open!.Click(ArmoryWindow.MaterialTabButton);
                break;
            case "back":
                open!.Back();
                break;
            case "close":
                open!.Click("close_button");
                break;
        }

        _city.Step(2);
    }
}
