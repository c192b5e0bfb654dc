/*
 * Drives the map's world search as a player would, by clicking buttons and switching toggles in a
 * running GameHost, then reads back window state and the values left in UiParameterContainer. The
 * constructor fills the data tables and managers and waits for the map, so a test starts with the
 * field sub scene active. OpenSearch clicks the finder button and returns the popup holding the
 * kind toggles; Panel then finds the second window, which holds the settings of the chosen kind,
 * and so must be called after it. Window changes take frames, so tests step the host or poll with
 * RunUntil before they assert.
 */
using Engine.UI.Controls;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>
/// The world search on the map: monsters of levels 1 to 5 (all searchable with the unlimited search setting), a
/// level 2 stronghold near the player's castle at (400, 400), no festival running.
/// </summary>
public sealed class WorldSearchTests : IDisposable
{
    private static readonly Hex Home = new(400, 400);

    private readonly GameHost _game = new();

    public WorldSearchTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        // Makes keys 101 to 105 for display levels 1 to 5, so level 3 gets key 103. The highest
        // level of 5 that the level tests expect comes from this range.
        Import(tables.MonsterSquad, [.. Enumerable.Range(1, 5).Select(static level => $"<MonsterSquadData><Key>{100 + level}</Key><DisplayLevel>{level}</DisplayLevel></MonsterSquadData>")]);
        Import(tables.Stronghold, "<StrongholdData><Key>300</Key><Level>2</Level></StrongholdData>");
        // Without rows, Import passes an empty array element, which leaves no festival monster to
        // find.
        Import(tables.FestivalMonster);
        // This setting is static and outlives the test instance, which is why Dispose puts it
        // back.
        Configuration.UnlimitLevelFieldSearch = true;
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = Home, Level = 5 }]);
        // Data key 300 must match the table row above, which gives the stronghold its level 2. The
        // expiry a day ahead keeps it on the map while a test runs.
        Managers.StrongholdManager.Upsert([new StrongholdDataRecord { InstanceId = 31, DataKey = 300, Hex = new Hex(410, 405), ExpireTime = TimeHelper.UtcNow.AddDays(1) }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        // The sub scene is not relied on to change at once, so frames are run until it has. A map
        // that doesn't open fails here and not in a later window lookup.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose()
    {
        Configuration.UnlimitLevelFieldSearch = false;
        _game.Dispose();
    }

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The helper is called directly, with no finder button clicked. The popup may take some frames
    /// to open, so the list of windows is polled.
    /// </summary>
    [Fact]
    public void TheGuardiansWayToTheRuneMonsters_OpensTheSearchOnTheMap()
    {
        GuardianHelper.MoveToMosterAttack();

        Assert.True(_game.RunUntil(static () => UiSystem.Instance!.All.OfType<WorldSearchPopup>().Any(static popup => popup.IsOpen)));
    }

    [Fact]
    public void The_finder_opens_the_kinds_with_the_monster_panel_chosen_and_no_event_monster_outside_a_festival()
    {
        var kinds = OpenSearch();

        // ActiveInHierarchy also takes the parents into account, so the toggle counts as hidden
        // whether it or a parent is switched off. The panels below are compared by their own
        // ActiveSelf flag.
        Assert.False(kinds.Find<Toggle>(WorldSearchKind.EventMonster.Toggle)!.SceneObject.ActiveInHierarchy);
        Assert.True(kinds.Find<Toggle>(WorldSearchKind.Monster.Toggle)!.IsOn);
        var panel = Panel();
        Assert.Equal(WorldSearchKind.Monster, panel.Kind);
        Assert.True(panel.Find<Engine.UI.RectTransform>(WorldSearchKind.Monster.Panel)!.SceneObject.ActiveSelf);
        Assert.False(panel.Find<Engine.UI.RectTransform>(WorldSearchKind.Stronghold.Panel)!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Wood, stone and iron share SearchingType.Resource, so the stored type can't tell them apart;
    /// the category in the last column does.
    /// </summary>
    [Theory]
    [InlineData("sys_stronghold_tgl", SearchingType.Stronghold, "sys_stronghold_search_popup", WorldSearchSelectInfoPopup.SearchUiCategory.Stronghold)]
    [InlineData("sys_wood_tgl", SearchingType.Resource, "sys_wood_search_popup", WorldSearchSelectInfoPopup.SearchUiCategory.Wodd)]
    [InlineData("sys_stone_tgl", SearchingType.Resource, "sys_stone_search_popup", WorldSearchSelectInfoPopup.SearchUiCategory.Stone)]
    [InlineData("sys_iron_tgl", SearchingType.Resource, "sys_iron_search_popup", WorldSearchSelectInfoPopup.SearchUiCategory.Iron)]
    public void A_kind_switched_on_shows_its_own_panel(string toggle, SearchingType type, string shown, WorldSearchSelectInfoPopup.SearchUiCategory category)
    {
        var kinds = OpenSearch();

        kinds.Find<Toggle>(toggle)!.IsOn = true;

        Assert.True(_game.RunUntil(() => Panel().Find<Engine.UI.RectTransform>(shown)!.SceneObject.ActiveSelf));
        Assert.Equal(type, UiParameterContainer.LastSearchingType);
        // Exactly one kind may have its panel active, so the monster panel shown at opening must
        // have been hidden by the switch.
        Assert.Single(WorldSearchKind.All, kind => Panel().Find<Engine.UI.RectTransform>(kind.Panel)!.SceneObject.ActiveSelf);
        Assert.Equal(category, Panel().Kind.Category);
    }

    // The panel moves from the stronghold toggle to the wood site's, 80 above each; above the toggles at the row's
    // ends (the monster's and the iron site's) it is kept inside the screen at the same height.
    [Fact]
    public void The_panel_stands_80_above_the_toggle_of_the_kind_chosen_within_the_screen()
    {
        var kinds = OpenSearch();
        // Runs a frame with both windows open before their positions are read.
        _game.Host.Step();
        var atMonster = FrameAndToggle(kinds, WorldSearchKind.Monster);
        // Has to be read before the next Choose, because the same frame moves on to the next
        // toggle.
        var monsterLeft = FrameOnScreen().XMin;
        var atStronghold = Choose(kinds, WorldSearchKind.Stronghold);
        var atWood = Choose(kinds, WorldSearchKind.Wood);
        var atIron = Choose(kinds, WorldSearchKind.Iron);
        var ironRight = FrameOnScreen().XMax;

        var above = new System.Numerics.Vector3(0f, 80f, 0f);
        // Compares whole vectors, so for these two inner toggles the frame must match in X and Z
        // as well and differ by 80 in Y alone.
        Assert.Equal((atStronghold.Toggle + above, atWood.Toggle + above), (atStronghold.Frame, atWood.Frame));
        // Shows that the frame really moved sideways between the two kinds.
        Assert.NotEqual(atStronghold.Frame.X, atWood.Frame.X);
        // At the ends of the row only the height follows the toggle. X is given by the screen edge
        // instead, which the next two checks compare to three decimals.
        Assert.Equal((atMonster.Toggle.Y + 80f, atIron.Toggle.Y + 80f), (atMonster.Frame.Y, atIron.Frame.Y));
        Assert.Equal(0f, monsterLeft, 3);
        Assert.Equal(Windows.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect().XMax, ironRight, 3);
    }

    /// <summary>
    /// The columns are the guide's level, the level of an earlier search (0 for none) and the level
    /// expected, with 1 to 5 searchable. Guide level 3 is in range and is used; 9 is out of range
    /// with no earlier search, so the highest, 5, is shown; -1 is out of range after a search on 2,
    /// so 2 is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(3, 0, 3)]
    [InlineData(9, 0, 5)]
    [InlineData(-1, 2, 2)]
    public void The_monster_level_starts_on_a_guides_level_within_range_else_the_last_searched_else_the_highest(int guide, int lastSearched, int shown)
    {
        // The earlier search is carried through to its search button, so that its level is
        // remembered. The wait for the popup to close matters, since otherwise the next OpenSearch
        // could be satisfied by the window still open.
        if (lastSearched > 0)
        {
            OpenSearch();
            SetLevel(lastSearched);
            Panel().Click(WorldSearchKind.Monster.SearchButton);
            Assert.True(_game.RunUntil(() => !Windows.IsVisible<WorldSearchPopup>()));
        }

        // Set after the earlier search, because opening the panel uses the guide's level up and
        // resets it to 0, as the last check shows.
        UiParameterContainer.GuideSelectedMonsterLevel = guide;
        OpenSearch();

        Assert.Equal(shown, Panel().CurrentMonsterLevel);
        Assert.Equal(0, UiParameterContainer.GuideSelectedMonsterLevel);
    }

    [Fact]
    public void The_level_buttons_stay_between_1_and_the_highest_level()
    {
        OpenSearch();
        var panel = Panel();

        // With no guide and no earlier search the panel starts on 5, so this click must change
        // nothing.
        panel.Click(WorldSearchSelectInfoPopup.IncreaseButton);
        Assert.Equal(5, panel.CurrentMonsterLevel);
        // Four clicks bring the level from 5 to 1; the other two push against the lower end.
        for (var i = 0; i < 6; i++)
        {
            panel.Click(WorldSearchSelectInfoPopup.DecreaseButton);
        }

        Assert.Equal(1, panel.CurrentMonsterLevel);
        Assert.Equal(1f, panel.Find<Slider>(WorldSearchSelectInfoPopup.LevelSlider)!.Value);
        // Seven clicks must be enough to reach StrongholdMaxLevel. If that value is raised beyond
        // their reach, this loop has to grow with it.
        for (var i = 0; i < 7; i++)
        {
            panel.Click(WorldSearchSelectInfoPopup.StrongholdIncreaseButton);
        }

        Assert.Equal(TempBalanceData.StrongholdMaxLevel, panel.StrongholdLevel);
    }

    [Fact]
    public void With_one_level_to_search_the_slider_gives_way_to_the_fixed_level()
    {
        // Replaces the five rows of the constructor before the search opens, which makes level 1
        // both the lowest and the highest.
        Import(DataManager.Instance!.DataCaches.MonsterSquad, "<MonsterSquadData><Key>101</Key><DisplayLevel>1</DisplayLevel></MonsterSquadData>");
        OpenSearch();
        var panel = Panel();

        Assert.False(panel.Find<Engine.UI.RectTransform>(WorldSearchSelectInfoPopup.SliderArea)!.SceneObject.ActiveSelf);
        Assert.True(panel.Find<Engine.UI.RectTransform>(WorldSearchSelectInfoPopup.FixedLevelText)!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A button passes if it is clear of the row or if both its Min and Max corners lie inside it.
    /// With a row from 0 to 100 across, a button from 90 to 120 fails, as it overlaps while its Max
    /// is outside.
    /// </summary>
    [Fact]
    public void The_kinds_cover_a_map_button_whole_or_not_at_all()
    {
        var kinds = OpenSearch();
        _game.Host.Step();

        var row = kinds.Find<Engine.UI.RectTransform>("sys_kinds")!.GetScreenRect();
        var buttons = new[]
        {
            Windows.All.OfType<LobbyInButton>().Single(w => w.SceneObject.ActiveInHierarchy).Find<Engine.UI.RectTransform>(MapSwitchTemplates.CityButton)!,
            Windows.All.OfType<FieldTacticsButton>().Single(w => w.SceneObject.ActiveInHierarchy).Find<Engine.UI.RectTransform>(FieldTacticsButton.Button)!,
        };
        Assert.All(buttons, button =>
        {
            var rect = button.GetScreenRect();
            Assert.True(!row.Overlaps(rect) || (row.Contains(rect.Min) && row.Contains(rect.Max)), button.SceneObject.Name + " is cut by the kinds");
        });
    }

    [Fact]
    public void A_stronghold_search_closes_the_search_focuses_the_stronghold_and_marks_it_for_two_seconds()
    {
        var kinds = OpenSearch();
        kinds.Find<Toggle>(WorldSearchKind.Stronghold.Toggle)!.IsOn = true;
        Assert.True(_game.RunUntil(() => Panel().Kind == WorldSearchKind.Stronghold));
        // The one stronghold on the map is of level 2, so the level is raised by a step before
        // searching.
        Panel().Click(WorldSearchSelectInfoPopup.StrongholdIncreaseButton);

        Panel().Click(WorldSearchKind.Stronghold.SearchButton);

        Assert.True(_game.RunUntil(() => !Windows.IsVisible<WorldSearchPopup>() && !Windows.IsVisible<WorldSearchSelectInfoPopup>()));
        Assert.True(Windows.IsVisible<FieldSearchIndicator>());
        // A finished stronghold search clears the remembered kind, though the toggle had set it.
        Assert.Null(UiParameterContainer.LastSearchingType);
        // Nothing is clicked here: the mark has to close by itself while frames run.
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<FieldSearchIndicator>()), "the mark stayed");
    }

    [Fact]
    public void The_stronghold_mark_outlasts_the_glide_it_opens_in_and_closes_at_once_when_the_camera_moves_again()
    {
        var stronghold = Managers.StrongholdManager.All.Single();
        FieldCameraBehaviour.Move(stronghold.Hex.World3D.ToEngineForm(), 1.5f);
        Windows.Open<FieldSearchIndicator>(stronghold);
        Assert.True(_game.RunUntil(static () => Windows.IsVisible<FieldSearchIndicator>()), "no mark");
        // Guards the setup. If the glide were already over, the checks below would say nothing
        // about a mark opened during one.
        Assert.True(FieldCameraBehaviour.Gliding, "the glide ended before the mark opened");

        Assert.True(_game.RunUntil(static () => !FieldCameraBehaviour.Gliding), "the glide never ended");
        Assert.True(Windows.IsVisible<FieldSearchIndicator>(), "the glide's end closed the mark");

        FieldCameraBehaviour.MoveImmediately(Home.World3D.ToEngineForm());
        // The limit of 2 frames is what tests "at once"; with a longer one, a mark that merely ran
        // out of time would pass too.
        Assert.True(_game.RunUntil(static () => !Windows.IsVisible<FieldSearchIndicator>(), 2), "the mark stayed after the camera moved");
    }

    [Fact]
    public void An_event_monster_search_without_a_monster_of_the_level_only_closes_the_panel()
    {
        // The event monster's toggle is hidden outside a festival, so the kind is chosen through
        // the remembered type, which the panel reads when it opens.
        UiParameterContainer.LastSearchingType = SearchingType.EventMonster;
        OpenSearch();

        Panel().Click(WorldSearchKind.EventMonster.SearchButton);

        Assert.True(_game.RunUntil(() => !Windows.IsVisible<WorldSearchPopup>()));
        // The searcher is static and shared between openings, so it must not be left waiting after
        // a search that found nothing.
        Assert.False(WorldSearchSelectInfoPopup.Searcher!.Waiting);
    }

    /// <summary>
    /// Builds the XML array for a table from its record type: for MonsterSquadData the root element
    /// is ArrayOfMonsterSquadData. Rows are joined as they are, without escaping, so they must be
    /// well-formed elements of that type.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));

    /// <summary>
    /// Waits for a finder button that is on screen, clicks it, then waits for both windows, since
    /// the popup and the panel are separate. Single makes the call fail if two search popups are
    /// active together.
    /// </summary>
    private WorldSearchPopup OpenSearch()
    {
        Assert.True(_game.RunUntil(() => Windows.All.OfType<FinderButton>().Any(w => w.SceneObject.ActiveInHierarchy)), "no finder button");
        Windows.All.OfType<FinderButton>().First(w => w.SceneObject.ActiveInHierarchy).Click(FinderButton.Button);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<WorldSearchPopup>() && Windows.IsVisible<WorldSearchSelectInfoPopup>()), "no search");
        return Windows.All.OfType<WorldSearchPopup>().Single(w => w.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Switches the toggle on, gives the panel two frames to move, then reads both positions. The
    /// result describes that moment and doesn't follow later moves.
    /// </summary>
    private (System.Numerics.Vector3 Frame, System.Numerics.Vector3 Toggle) Choose(WorldSearchPopup kinds, WorldSearchKind kind)
    {
        kinds.Find<Toggle>(kind.Toggle)!.IsOn = true;
        _game.Host.StepFrames(2);
        return FrameAndToggle(kinds, kind);
    }

    /// <summary>
    /// Gives the frame's edges on the screen, where FrameAndToggle gives scene positions; the two
    /// are not to be mixed in one comparison.
    /// </summary>
    private static Engine.Graphics.Rect FrameOnScreen() => Panel().Find<Engine.UI.Image>(WorldSearchSelectInfoPopup.Root)!.RectTransform.GetScreenRect();

    private static (System.Numerics.Vector3 Frame, System.Numerics.Vector3 Toggle) FrameAndToggle(WorldSearchPopup kinds, WorldSearchKind kind) =>
        (Panel().Find<Engine.UI.Image>(WorldSearchSelectInfoPopup.Root)!.SceneObject.Position, kinds.Find<Toggle>(kind.Toggle)!.SceneObject.Position);

    /// <summary>
    /// Looks the panel up afresh on each call, and throws if no panel or more than one is active.
    /// </summary>
    private static WorldSearchSelectInfoPopup Panel() => Windows.All.OfType<WorldSearchSelectInfoPopup>().Single(w => w.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Clicks downwards only: from 5 to 2 takes three clicks, and a level above the current one
    /// changes nothing. The level must be at least 1, because the button stops there and the loop
    /// would not end.
    /// </summary>
    private static void SetLevel(int level)
    {
        var panel = Panel();
        while (panel.CurrentMonsterLevel > level)
        {
            panel.Click(WorldSearchSelectInfoPopup.DecreaseButton);
        }
    }
}
