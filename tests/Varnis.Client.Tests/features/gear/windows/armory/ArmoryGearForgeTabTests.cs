/*
 * Checks the forge tab's state rule, its list of sets, crafting at once, a craft under way and the
 * taking of a finished piece, which leads to the craft result popup. OpenForgeTab loads the forge
 * tables, upserts the forge's record if one is given, publishes and opens the tab; ChoosePiece
 * then switches on one piece of a set. The forge's record against the host's clock decides which
 * state the tab shows. The host, Own, Shown and OpenTab are shared with the class's other tests.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using State = Varnis.Client.UI.ArmoryGearForgeTab.LordGearState;

namespace Varnis.Client.Tests.Features.Gear.Windows.Armory;

/// <summary>
/// The armory's gear forge tab over the sample combat group (war set, then hunter set) and the craft result. The
/// hunter's hood 600111 needs 20 gear materials (5 gold each) and 120 s of work.
/// </summary>
public sealed partial class ArmoryWindowsTests
{
    /// <summary>
    /// Piece 0 of set 1 in the tab's list, so ChoosePiece(tab, 1, 0) leads to it.
    /// </summary>
    private const long Hood = 600111;

    /// <summary>
    /// The viewed piece has key 5. The first row has owned, upgrading and crafting all true and
    /// still gives Exist, which fixes the precedence. After that the work's key decides: 5 is this
    /// piece's own craft, 6 another's, and null with no flag set means Ready.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, 5L, State.Exist)]
    [InlineData(false, true, true, false, 5L, State.Impossible)]
    [InlineData(false, false, true, false, 5L, State.Crafting)]
    [InlineData(false, false, true, false, 6L, State.OtherCrafting)]
    [InlineData(false, false, false, true, 5L, State.Completed)]
    [InlineData(false, false, false, true, 6L, State.OtherCompleted)]
    [InlineData(false, false, false, false, null, State.Ready)]
    public void TheState_IsOwnedFirst_ThenUpgrading_ThenTheForgesWork(bool owned, bool upgrading, bool crafting, bool completed, long? workKey, State state) =>
        Assert.Equal(state, ArmoryGearForgeTab.StateOf(owned, upgrading, crafting, completed, workKey, 5));

    [Fact]
    public void Opening_ListsTheCategorysSets_AndChoosesTheFirstSetsHead()
    {
        var tab = OpenForgeTab(forgeRecord: null);

        var group = Assert.Single(tab.Groups(LordGearCategoryType.Combat));
        Assert.Equal([600100L, 600110], group.Sets.Select(static s => s.LordGearSetData!.Key));
        Assert.Equal(600101, tab.SelectedKey);
        // The first set's head is the war crown, which the lord already owns as piece 900, so the
        // tab opens on Exist.
        Assert.Equal(State.Exist, tab.State);
        Assert.True(Shown(tab, ArmoryGearForgeTab.StateAreas[State.Exist]));

        // Opening again adds no second group.
        Windows.Open<ArmoryGearForgeTab>();
        _city.Step(2);
        Assert.Single(tab.Groups(LordGearCategoryType.Combat));
    }

    [Fact]
    public void Opening_AsksForNoFilter_ThatTheTabDoesNotHave()
    {
        // Logging starts before the tab opens, so lines written during the opening are caught.
        using var log = new Varnis.Client.Tests.Support.EngineLogLines();

        var tab = OpenForgeTab(forgeRecord: null);

        Assert.Null(tab.Find<Dropdown>(ArmoryWindow.DropdownTab));
        Assert.Empty(log.Containing("DROPDOWN"));
    }

    /// <summary>
    /// With 40 held, the 20 materials are covered and the plain request goes out. With none held,
    /// they are bought for 20 x 5 = 100 gold, which 5000 covers. In the last row the materials are
    /// there, but 10 gold does not pay for the craft itself.
    /// </summary>
    [Theory]
    [InlineData(40, 5000, "LordGearForgeImmediately", false)]
    [InlineData(0, 5000, "LordGearForgeByGoldImmediately", false)]
    [InlineData(40, 10, "", true)]
    public void CraftingAtOnce_AsksNothing_AndGoldShortOfTheCostSendsNothing(long held, long gold, string sent, bool shortage)
    {
        _city.Hold("550001:" + held.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _city.Points(gold, 100_000);
        // A forge record without a piece or times is an idle forge, which gives Ready for a piece
        // the lord lacks.
        var tab = OpenForgeTab(new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me });
        ChoosePiece(tab, 1, 0);
        Assert.Equal((Hood, State.Ready), (tab.SelectedKey, tab.State));
        Assert.Equal([(550001L, 20)], tab.MaterialRows.Select(static r => (r.MaterialKey, r.MaterialAmount)));

        tab.Click(ArmoryGearForgeTab.InstantProductionButton);
        // RunUntil tells whether the popup came. Where none is expected it runs the full 60 frames
        // and must return false.
        Assert.Equal(shortage, _city.Game.RunUntil(static () => Windows.IsVisible<GoldShortagePopup>(), maxFrames: 60));
        if (sent.Length != 0)
        {
            Assert.True(_city.Game.RunUntil(() => _city.Sent(sent).Count > 0));
        }

        // Both request names are gathered, so a wrong request or a second one would change the
        // joined text; with gold short it must be empty.
        Assert.Equal(sent, string.Join(",", _city.Sent("LordGearForgeImmediately", "LordGearForgeByGoldImmediately").Select(static p => p.GetType().Name)));
        // The right side is true in each of the three cases, so this demands that the question was
        // not asked.
        Assert.NotEqual(AtOnceQuestionShown(), sent.Length != 0 || shortage);
    }

    [Fact]
    public void AnotherPieceInTheForge_ShowsItsCraft_WithTheSpeedUp()
    {
        // One minute of ten has passed, so the slider should stand near 0.1; the range below
        // leaves room for the time the test takes.
        var tab = OpenForgeTab(new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = 600113, ForgeStartTime = CityWindowsHost.Now.AddMinutes(-1), ForgeEndTime = CityWindowsHost.Now.AddMinutes(9) });
        ChoosePiece(tab, 1, 0);

        Assert.Equal(State.OtherCrafting, tab.State);
        Assert.True(Shown(tab, ArmoryGearForgeTab.StateAreas[State.OtherCrafting]));
        Assert.Equal((true, false), (Shown(tab, ArmoryGearForgeTab.AccelerationButton), Shown(tab, ArmoryGearForgeTab.TimeHelpButton)));
        Assert.Equal(LocaleStringSystem.Text("$str_gear_hunter_coat"), tab.Find<Engine.UI.TextLabel>(ArmoryGearForgeTab.CraftingName)!.Text);
        Assert.InRange(tab.Find<Slider>(ArmoryGearForgeTab.RemainSlider)!.Value, 0.05f, 0.15f);
    }

    [Fact]
    public void ACraftWithoutDuration_ShowsFullProgress()
    {
        // Start and end are the same moment, still five minutes ahead, so the craft counts as
        // running with a length of zero. No share of zero can be worked out, and the slider must
        // read 1.
        var end = CityWindowsHost.Now.AddMinutes(5);
        var tab = OpenForgeTab(new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = Hood, ForgeStartTime = end, ForgeEndTime = end });
        ChoosePiece(tab, 1, 0);

        Assert.Equal(State.Crafting, tab.State);
        Assert.Equal(1f, tab.Find<Slider>(ArmoryGearForgeTab.RemainSlider)!.Value);
    }

    [Fact]
    public void TakingAFinishedPiece_CollectsIt_AndShowsItInTheCraftResult()
    {
        // The end lies a minute in the past, and that alone makes the state Completed.
        var tab = OpenForgeTab(new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = Hood, ForgeStartTime = CityWindowsHost.Now.AddMinutes(-5), ForgeEndTime = CityWindowsHost.Now.AddMinutes(-1) });
        ChoosePiece(tab, 1, 0);
        Assert.Equal(State.Completed, tab.State);

        tab.Click(ArmoryGearForgeTab.CompleteButton);

        Assert.True(_city.Game.RunUntil(static () => Windows.IsVisible<LordGearCraftResultPopup>()));
        Assert.Single(_city.Sent("LordGearForgeComplete"));
        Assert.Equal(Hood, Windows.All.OfType<LordGearCraftResultPopup>().Single().LordGear!.Data!.Key);
    }

    /// <summary>
    /// The lord is level 2, so the ring for level 1 is sent and the one for level 50 is not.
    /// </summary>
    [Theory]
    [InlineData(910L, 600116L, true)]
    [InlineData(911L, 600106L, false)]
    public void TheCraftResult_PutsThePieceOn_OnlyWhenTheLordIsHighEnough(long id, long key, bool sends)
    {
        // The hunter ring needs level 1 and takes a bare part; the war ring needs level 50.
        Own((id, key, false));
        // The popup takes its piece from this parameter, so it has to be set before the popup
        // opens.
        UiParameterContainer.LordGear = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single(g => g.Record.InstanceId == id);
        var popup = Windows.Open<LordGearCraftResultPopup>()!;
        _city.Step(2);
        Assert.True(Shown(popup, LordGearResultPopup.EquipButton));

        popup.Click(LordGearResultPopup.EquipButton);
        _city.Step(2);

        // The popup closes in both cases; only the request differs. In the refused case the wait
        // below runs out after 60 frames.
        Assert.False(Windows.IsVisible<LordGearCraftResultPopup>());
        Assert.Equal(sends, _city.Game.RunUntil(() => _city.Sent("LordGearEquip").Count > 0, maxFrames: 60));
    }

    private static bool AtOnceQuestionShown() => UiParameterContainer.LocaleStringKey == ForgeCraftRoads.AtOnceQuestion;

    /// <summary>
    /// Tables, record and category must be in place before the tab opens on them. A null record
    /// upserts nothing for the forge.
    /// </summary>
    private ArmoryGearForgeTab OpenForgeTab(BlacksmithDataRecord? forgeRecord)
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearForgeUi, "LordGearForgeUIList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.LordGearRecipe, "LordGearRecipeList.xml");
        if (forgeRecord is not null)
        {
            _city.Managers.BlacksmithManager.Upsert([forgeRecord]);
        }

        _city.Publish();
        UiParameterContainer.SelectedLordGearCategoryType = LordGearCategoryType.Combat;
        return OpenTab<ArmoryGearForgeTab>();
    }

    /// <summary>
    /// Hidden lists are included so that the set index counts the lists as they are built, not as
    /// they happen to show.
    /// </summary>
    private void ChoosePiece(ArmoryGearForgeTab tab, int set, int piece)
    {
        tab.Find(ArmoryGearForgeTab.CategoryList(LordGearCategoryType.Combat))!.GetComponentsInChildren<CraftRecipeList>(includeInactive: true)[set]
            .Find<Toggle>(CraftRecipeList.PieceToggle(piece))!.IsOn = true;
        _city.Step(2);
    }
}
