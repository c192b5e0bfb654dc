/*
 * Checks the alliance building windows in two ways. Theories call the static rules directly: which
 * actions are offered, which fill, side, status line or tag key is chosen. The other tests run a
 * hosted game in which Building puts one record at a fixed tile and Select waits for its view,
 * optionally adds a squad holding it, selects it and returns the open information window. Tests
 * then click controls and look at the windows, server requests or log lines that result. The
 * constructor must first have opened the field scene, as Select relies on its buildings root.
 */
using Engine.Objects;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Info = Varnis.Client.UI.AllianceBuildingInfo;
using Squads = Varnis.Client.AllianceBuildingHeroSquadCenter;

namespace Varnis.Client.Tests.Features.Warfare.Windows;

/// <summary>
/// The alliance building windows on the map around (300, 300), for the player of alliance 50 (R5, castle at
/// (340, 340)) and the sample building rows: 1 the stationary fortress, 3 the gathering granary.
/// </summary>
public sealed class AllianceBuildingWindowsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long MyAlliance = 50;
    private const long Other = 60;
    private static readonly Hex Tile = new(300, 300);
    /// <summary>
    /// Shared by the building, the squad that holds it and the rally target, which must agree for
    /// the building to count as held.
    /// </summary>
    private static readonly Hex BuildingHex = new(303, 302);
    private readonly GameHost _game = new();

    public AllianceBuildingWindowsTests()
    {
        _game.EnterCity();
        CityWindowsHost.Sample(DataManager.Instance!.DataCaches.AllianceBuilding, "AllianceBuildingList.xml");
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me", AllianceInstanceId = MyAlliance }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, Name = "Wolves", Code = "WLF" }, new AllianceDataRecord { AllianceInstanceId = Other, Name = "Bears", Code = "BRS" }]);
        // The demolish button is expected for this grade, so the tests that click or check it
        // depend on this record.
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 501, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R5 }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(340, 340), Level = 5 }]);
        Managers.Shout();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene && Root is not null));
        FieldCameraBehaviour.MoveImmediately(Tile.World3D.ToEngineForm());
        _game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == Tile, 20);
    }

    public void Dispose() => _game.Dispose();

    private static AllianceBuildingsRootBehaviour? Root => SceneObject.FindFirstOfType<AllianceBuildingsRootBehaviour>();

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Valid only once the constructor has started the game.
    /// </summary>
    private static UiSystem Windows => UiSystem.Instance!;

    // own / built / on-me (0 nobody, 1 the player's alliance, 2 another) / a march of the player in it / whole.
    [Theory]
    [InlineData(true, true, Squads.Empty, false, true, new[] { Info.StationButton })]
    [InlineData(true, true, Squads.Empty, false, false, new[] { Info.RepairButton })]
    [InlineData(true, true, Squads.Held, true, false, new[] { Info.RepairState })]
    [InlineData(true, false, Squads.Held, true, false, new[] { Info.RepairState })]
    [InlineData(true, false, Squads.Empty, false, false, new[] { Info.BuildButton })]
    [InlineData(true, true, Squads.HeldByOthers, false, true, new[] { Info.AttackButton, Info.RallyButton, Info.SearchButton })]
    [InlineData(false, true, Squads.HeldByOthers, false, true, new[] { Info.AttackButton, Info.RallyButton, Info.SearchButton })]
    [InlineData(false, true, Squads.Held, true, true, new[] { Info.RepairState })]
    [InlineData(false, true, Squads.Held, false, true, new[] { Info.AttackButton })]
    [InlineData(false, true, Squads.Empty, false, true, new[] { Info.AttackButton, Info.RallyButton })]
    [InlineData(false, true, Squads.Empty, true, true, new string[0])]
    [InlineData(false, true, Squads.HeldByOthers, true, true, new string[0])]
    public void A_stationary_building_offers_the_actions_of_whose_it_is_and_who_holds_it(bool own, bool built, int onMe, bool mine, bool full, string[] shown) =>
        Assert.Equal(shown, Info.StationaryActions(own, built, onMe, mine, full));

    /// <summary>
    /// Both limits belong to the upper step: 0.3 already gives 1 and 0.7 gives 2, while 0.29 and
    /// 0.69 stay below. The result indexes FillImages, where 2 is the fullest.
    /// </summary>
    [Theory]
    [InlineData(0.29f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.69f, 1)]
    [InlineData(0.7f, 2)]
    [InlineData(1f, 2)]
    public void The_durability_fill_turns_at_three_and_seven_tenths(float rate, int fill) => Assert.Equal(fill, Info.FillIndex(rate));

    /// <summary>
    /// Without a targeting command the first layout is taken when the building's position is
    /// greater than the reference, as with 10 against 5. A possible command inverts that, so 10
    /// against 5 then gives the second layout.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, false, true)]
    [InlineData(5f, 10f, false, false)]
    [InlineData(10f, 5f, true, false)]
    [InlineData(5f, 10f, true, true)]
    public void The_bubble_stands_away_from_the_building_and_a_targeting_command_turns_the_side_round(float building, float reference, bool possible, bool first) =>
        Assert.Equal(first, Info.FirstLayout(building, reference, possible));

    /// <summary>
    /// Who holds the building is looked at along with its condition: held by the player's side it
    /// reads as filling up at 0.5 and as stationed at 1, while an empty one reads as damaged or in
    /// full condition.
    /// </summary>
    [Theory]
    [InlineData(Squads.Held, 0.5f, AllianceBuildingInfo.ToMaxKey)]
    [InlineData(Squads.Held, 1f, AllianceBuildingStationedInfo.AllyStatusKey)]
    [InlineData(Squads.HeldByOthers, 0.5f, AllianceBuildingStationedInfo.EnemyStatusKey)]
    [InlineData(Squads.Empty, 0.5f, AllianceBuildingStationedInfo.DamagedKey)]
    [InlineData(Squads.Empty, 1f, AllianceBuildingStationedInfo.FullConditionKey)]
    public void The_stationed_window_says_what_is_happening_to_the_building(int state, float rate, string key)
    {
        // A day and more keeps its days, in the client's own format.
        var line = AllianceBuildingStationedInfo.StateLine(state, rate, new TimeSpan(1, 2, 3, 4));
        var text = LocaleStringSystem.Text(key);
        // Not every status text has a place for the time. One with {0} must show 1 day, 2:03:04 as
        // 01d 02:03:04, and one without it must come out unchanged.
        Assert.Equal(text.Contains("{0}", StringComparison.Ordinal) ? text.Replace("{0}", "01d 02:03:04", StringComparison.Ordinal) : text, line);
    }

    /// <summary>
    /// For an empty or own-held building the built flag picks between two keys: vacant or not
    /// completed, ally or making.
    /// </summary>
    [Theory]
    [InlineData(Squads.Empty, true, FieldAllianceBuildingTag.VacantKey)]
    [InlineData(Squads.Empty, false, FieldAllianceBuildingTag.NotCompletedKey)]
    [InlineData(Squads.Held, true, FieldAllianceBuildingTag.AllyKey)]
    [InlineData(Squads.Held, false, FieldAllianceBuildingTag.MakingKey)]
    [InlineData(Squads.HeldByOthers, true, FieldAllianceBuildingTag.EnemyKey)]
    public void The_tag_names_who_holds_the_building(int state, bool built, string key) => Assert.Equal(key, FieldAllianceBuildingTag.StateKey(state, built));

    [Fact]
    public void An_own_whole_fortress_nobody_holds_shows_the_station_button_station_info_and_demolish_for_the_leader()
    {
        // 100,000 is the full durability of the sample fortress, as the text 100000/100000 below
        // confirms. Whole, own and empty is the case in which the station button alone is offered.
        var info = Select(Building(1, 1, MyAlliance, durability: 100_000));

        // Filters all action controls by visibility, so an extra button left showing fails the
        // test as surely as a missing one.
        Assert.Equal([Info.StationButton], Info.ActionControls.Where(info.IsActive<Engine.UI.TextLabel>));
        Assert.True(info.IsActive<Engine.UI.TextLabel>(Info.StationInfoButton));
        Assert.False(info.IsActive<Engine.UI.TextLabel>(Info.StationInfoDisabled));
        Assert.True(info.IsActive<Engine.UI.TextLabel>(Info.DemolishButton));
        // A rate of 1 falls in the top step, so the third fill image is the one in use.
        Assert.True(info.IsActive<Engine.UI.TextLabel>(Info.FillImages[2]));
        Assert.Equal("100000/100000", info.Find<Engine.UI.TextLabel>(Info.DurabilityText)!.Text);
        var name = info.Find<Engine.UI.TextLabel>(Info.NameText)!.Text;
        Assert.Contains("Wolves", name, StringComparison.Ordinal);
        Assert.EndsWith(" " + LocaleStringSystem.Text("$str_alliance_building_fortress"), name, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(HostileText.Names), MemberType = typeof(HostileText))]
    public void The_info_panel_names_the_building_with_its_alliances_code_and_name_as_written(string text)
    {
        // Replaces the alliance of the same id, using the text as both name and code. It is
        // shouted before the building is selected, so the window opens with it.
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, Name = text, Code = text }]);
        Managers.Shout();

        var info = Select(Building(1, 1, MyAlliance, durability: 100_000));

        var expected = "[" + text + "] " + text + " " + LocaleStringSystem.Text("$str_alliance_building_fortress");
        // The text appears twice, once in brackets as the code and once as the name, and must
        // reach the label as written in both places.
        HostileText.ShownAsWritten(expected, text, info.Find<Engine.UI.TextLabel>(Info.NameText)!.Text);
    }

    [Fact]
    public void Another_alliances_granary_offers_no_action_nor_station_info()
    {
        var info = Select(Building(1, 3, Other, durability: 100));

        // Holds for the whole set of controls: a gathering building of another alliance gets not
        // even the attack or rally buttons that an empty fortress would.
        Assert.DoesNotContain(Info.ActionControls, info.IsActive<Engine.UI.TextLabel>);
        Assert.False(info.IsActive<Engine.UI.TextLabel>(Info.StationInfoButton));
        Assert.True(info.IsActive<Engine.UI.TextLabel>(Info.StationInfoDisabled));
        Assert.False(info.IsActive<Engine.UI.TextLabel>(Info.DemolishButton));
    }

    [Fact]
    public void Demolishing_asks_first_and_sends_the_buildings_id_without_waiting()
    {
        // Id 7 differs from the data key 1, so the request check below can tell that the instance
        // id was sent and not the key.
        var info = Select(Building(7, 1, MyAlliance, durability: 100_000));

        info.Click(Info.DemolishButton);
        _game.Host.StepFrames(2);
        // The question must have opened first; the request is looked for only after its OK is
        // clicked.
        var question = Windows.Find<OkCancelMessage>(null)!;
        question.Click("ok_button");

        // Matches the path and the packet together, so another request to the server during the
        // wait cannot satisfy it.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(static r => r.Path.EndsWith("/" + nameof(AllianceBuildingDemolish), StringComparison.Ordinal) && r.Packet is AllianceBuildingDemolish { InstanceId: 7 })));
        Assert.False(Windows.IsVisible<Info>());
    }

    [Fact]
    public void Calling_back_without_a_march_in_the_building_only_writes_a_warning()
    {
        var info = Select(Building(1, 1, MyAlliance, durability: 100_000));

        // No squad was added by Select, so the handler finds none to call back. It must leave the
        // window open, show no popup and log the line checked below.
        info.Click(Info.ReturnButton);
        _game.Host.StepFrames(2);

        Assert.True(info.IsOpen);
        Assert.False(Windows.IsVisible<AllianceBuildingWithdrawPopup>());
        Assert.NotEmpty(_game.Lines.Containing("NOT EXIST SQUAD"));
    }

    [Fact]
    public void The_players_march_in_the_building_is_called_back_from_the_bubbles_return_button_after_the_withdraw_popup_asks()
    {
        // Naming the player as holder makes squad 61 one of the player's own marches, which is
        // what brings up the return and supply buttons.
        var info = Select(Building(1, 1, MyAlliance, durability: 100_000), held: true, holder: Me);

        Assert.True(info.IsActive<Engine.UI.TextLabel>(Info.ReturnButton), "the bubble offers no way to call the march back");
        Assert.True(info.IsActive<Engine.UI.TextLabel>(Info.SupplyButton), "the bubble offers no way to add troops");
        info.Click(Info.ReturnButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<AllianceBuildingWithdrawPopup>()));
        // The popup learns which march to withdraw from the shared UI parameters; 61 is the id
        // that Select gives the squad.
        Assert.Equal(61, UiParameterContainer.HeroSquad?.Record.InstanceId);
    }

    [Theory]
    [InlineData(NoticePopup.OkButton, true)]
    [InlineData(NoticePopup.CancelButton, false)]
    public void Scouting_under_the_castles_shield_warns_first_and_only_the_ok_goes_on(string answer, bool scouted)
    {
        // Upserts castle 21 again with a shield running for another hour, so it is still in force
        // when the scout button is clicked.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(340, 340), Level = 5, ShieldExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
        Managers.Shout();
        // The default holder is another user, so this foreign building counts as held by others, a
        // case in which the search button is offered.
        var info = Select(Building(1, 1, Other, durability: 100_000), held: true);

        info.Click(Info.SearchButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticePopup>()));
        // Keeps only popups active in the hierarchy, and Single demands that exactly one is left
        // to answer.
        Windows.All.OfType<NoticePopup>().Single(static w => w.SceneObject.ActiveInHierarchy).Click(answer);
        // A fixed number of frames is used because the cancel case has no window to wait for.
        _game.Host.StepFrames(3);

        Assert.Equal(scouted, Windows.IsVisible<ScoutConfirmPopupEnemyAllianceBuilding>());
    }

    [Fact]
    public void The_rally_popup_refuses_without_a_hall_of_alliance_and_closes()
    {
        // Another alliance's fortress that nobody holds offers attack and rally, so the rally
        // button is there to be clicked.
        var info = Select(Building(1, 1, Other, durability: 100_000));
        info.Click(Info.RallyButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<AllianceBuildingRallyPopup>()));
        var popup = Windows.Find<AllianceBuildingRallyPopup>(null)!;
        Assert.Equal(RallyExpiredTimeSpan.Min5, popup.CurrentSelectedTime);
        // The popup must accept the building's tile (303, 302) as its target, and the X field then
        // reads 303.
        Assert.True(popup.EnsureTargetHex(BuildingHex));
        Assert.Equal("303", popup.Find<Engine.UI.TextLabel>(RallyStartPopup.XText)!.Text);

        // Setup adds no hall of alliance, so OK must close the popup without going on to the squad
        // builder.
        popup.Click(RallyStartPopup.OkButton);
        _game.Host.StepFrames(2);

        Assert.False(Windows.IsVisible<AllianceBuildingRallyPopup>());
        Assert.False(Windows.IsVisible<HeroSquadBuilderPopup>());
    }

    // The camera looks at a tile beside the building, so the building and the window that follows it stand near an edge.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 6)]
    [InlineData(0, -6)]
    [InlineData(6, 0)]
    [InlineData(-6, 0)]
    public void The_info_panel_stays_inside_the_screen_wherever_the_building_stands(int dx, int dy)
    {
        // Moves the camera before selecting, so the window is placed from this view. With dx of 6,
        // for example, the camera looks at (309, 302) and the building stands off centre.
        FieldCameraBehaviour.MoveImmediately(new Hex(BuildingHex.X + dx, BuildingHex.Y + dy).World3D.ToEngineForm());
        var info = Select(Building(1, 1, MyAlliance, durability: 100_000));

        // The window's parent supplies the bounds, and all four edges of the scroll view are
        // compared with it; touching an edge is allowed.
        var screen = info.SceneObject.Parent!.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
        var shown = info.Find<Engine.UI.RectTransform>(Info.ScrollView)!.GetScreenRect();
        Assert.True(shown.XMin >= screen.XMin && shown.XMax <= screen.XMax && shown.YMin >= screen.YMin && shown.YMax <= screen.YMax, $"the panel {shown} leaves the screen {screen}");
    }

    /// <summary>
    /// The building must have a view before it can be selected. When held is set, a squad of the
    /// given holder is added first: the player's id makes it an own march, while the default 7300
    /// is somebody else.
    /// </summary>
    private Info Select(AllianceBuilding building, bool held = false, long holder = 7300)
    {
        Assert.True(_game.RunUntil(() => Root!.Find(building) is not null));
        if (held)
        {
            // The squad is tied to the building by standing on and targeting its tile in the
            // Deploying state. Its state ends an hour from now, so it does not run out while the
            // test steps the game.
            Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
            {
                InstanceId = 61,
                UserInstanceId = holder,
                HeroSquadState = HeroSquadStateType.Deploying,
                LastHex = BuildingHex,
                TargetEventHex = BuildingHex,
                MovingEvents = [(0f, TimeHelper.UtcNow, MovingEventType.Deploy)],
                StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
            }]);
            // Shouted before the selection, so the window opens already knowing who holds the
            // building.
            Managers.Shout();
        }

        KingdomObjectSelectionHelper.Select(building);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<Info>()));
        _game.Host.StepFrames(2);
        // Requires exactly one open information window, so a second one left open fails here and
        // is not picked by chance.
        return Windows.All.OfType<Info>().Single(static w => w.IsOpen);
    }

    /// <summary>
    /// Puts a finished building on the shared tile and returns the manager's object for it. Only
    /// durability varies the condition: 100,000 is whole for the fortress, and less leaves it
    /// damaged.
    /// </summary>
    private AllianceBuilding Building(long id, long key, long alliance, int durability)
    {
        Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = id, DataKey = key, AllianceInstanceId = alliance, Hex = BuildingHex, Built = true, Durability = durability }]);
        Managers.Shout();
        return Managers.AllianceBuildingManager.FindByInstanceId(id)!;
    }
}
