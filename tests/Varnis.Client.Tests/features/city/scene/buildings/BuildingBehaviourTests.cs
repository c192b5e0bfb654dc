/*
 * Runs the city's building objects inside a started game and checks how they answer focus, record
 * changes and game events. The constructor enters the city, adds the hall of war's rows and puts
 * the hall at level 1; each test then uses Put to give the hall of war the state it needs. Focus
 * goes through the shared selection helper, while most events are raised straight on their hubs.
 * Camera moves, windows and requests take time, so tests run the game until a condition holds, or
 * to a small limit when they only need time to pass.
 */
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City.Buildings;

/// <summary>
/// The city's building objects in the game's own city, against a player whose hall stands at level 1: what a tap
/// does by the building's state, which model trigger each event plays, and the model or the empty plot.
/// </summary>
public sealed class BuildingBehaviourTests : IDisposable
{
    private const long HallId = 900;
    /// <summary>
    /// Reused by each Put of the hall of war, so a later record replaces the earlier state.
    /// </summary>
    private const long WarId = 901;

    private readonly GameHost _game = new();
    /// <summary>
    /// Filled by the hall of war's OnOpen, which is how a test tells that its menus were asked for.
    /// </summary>
    private readonly List<Building> _opened = [];

    public BuildingBehaviourTests()
    {
        // Comes first, because the tables, the managers and the building objects used below belong
        // to the running game.
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        Import(tables.Building, "<BuildingData><Key>114</Key><BuildingLevelType>HallOfWar</BuildingLevelType><BuildingType>HallOfWar</BuildingType><HasLevel>true</HasLevel><IsInitiallyLocked>true</IsInitiallyLocked></BuildingData>");
        // Level 1 asks for the hall at 1 and level 2 for the hall at 2. As the hall stands at 1,
        // the level given to a locked hall of war decides whether it can be unlocked.
        Import(
            tables.BuildingRequisite,
            "<BuildingRequisiteData><Key>14001</Key><BuildingLevelType>HallOfWar</BuildingLevelType><Level>1</Level><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>1</RequiredBuildingLevel></BuildingRequisiteData>",
            "<BuildingRequisiteData><Key>14002</Key><BuildingLevelType>HallOfWar</BuildingLevelType><Level>2</Level><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>2</RequiredBuildingLevel></BuildingRequisiteData>");
        Put(new BuildingDataRecord { InstanceId = HallId, BuildingLevelType = BuildingLevelType.Hall, Level = 1, UserInstanceId = GameHost.LocalUser });
        War.OnOpen += _opened.Add;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up in the scene by name at each use, so no reference is kept.
    /// </summary>
    private static BuildingBehaviour War => Object("hall_of_war");

    private static UiSystem Windows => UiSystem.Instance!;

    public static TheoryData<string, int, bool, string> Taps => new()
    {
        // The hall of war's lock waits for the hall at level 2; at level 1 the hall meets it.
        { "locked", 2, true, "info" },
        { "unlockable", 1, true, "unlock" },
        { "built", 1, false, "menus" },
        { "plot", 0, false, "nothing" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATapAnswersWithWhatFitsTheBuildingsState(string state, int level, bool locked, string expected)
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = level, Locked = locked, UserInstanceId = GameHost.LocalUser });

        // Focusing with the default selection stands in for the tap; the answer comes only when
        // the camera has arrived.
        LobbyObjectSelectionHelper.FocusTo(War.Building);
        Assert.True(_game.RunUntil(() => !LobbyCameraBehaviour.Focusing), state);
        // The condition is never true, so this just lets the game run to the limit of 3.
        _game.RunUntil(() => false, 3);

        // What the tap sent has reached the server before its requests are counted.
        Assert.True(_game.RunUntil(() => ReplyWait.ChannelIdle), state);
        var unlocks = _game.Server.Requests.Count(r => r.Path.EndsWith("/" + nameof(LockedBuildingOpen), StringComparison.Ordinal));
        // Exactly one kind of answer is allowed. Any other mix, such as a window together with an
        // unlock request, falls through and shows its raw values in the failure.
        var answer = (Windows.IsVisible<LockedBuildingInfo>(War.Bottom), unlocks, _opened.Count) switch
        {
            (true, 0, 0) => "info",
            (false, 1, 0) => "unlock",
            (false, 0, 1) => "menus",
            (false, 0, 0) => "nothing",
            var other => other.ToString(),
        };
        Assert.Equal(expected, answer);
    }

    [Fact]
    public void LosingTheFocus_ClosesTheLockedBuildingsInformation_AndStopsThePulse()
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 2, Locked = true, UserInstanceId = GameHost.LocalUser });
        LobbyObjectSelectionHelper.FocusTo(War.Building);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<LockedBuildingInfo>(War.Bottom)));
        Assert.True(War.GetComponent<SpriteRendererFlickeringEffectBehaviour>()!.IsDoing);

        LobbyObjectSelectionHelper.UnfocusLastFocused();

        // Checked without running the game on: the window closes and the pulse stops within the
        // unfocus call.
        Assert.False(Windows.IsVisible<LockedBuildingInfo>(War.Bottom));
        Assert.False(War.GetComponent<SpriteRendererFlickeringEffectBehaviour>()!.IsDoing);
    }

    // What the tap opened: the locked hall of war's information, or the hall's focus menu. Another building's
    // finished level-up then refreshes every building, which opens their icons again (the hall of war's lock).
    [Theory]
    [InlineData("hall_of_war", "hall")]
    [InlineData("hall", "hall_of_war")]
    public void WhatATapOpened_StaysOverTheIconsTheCityRefreshesWhileItIsOpen(string tapped, string finished)
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 2, Locked = true, UserInstanceId = GameHost.LocalUser });
        // Selects the tapped building, which opens either the lock's information or the focus
        // menu; the search below accepts both.
        LobbyObjectSelectionHelper.FocusTo(Object(tapped).Building, true);
        UiBehaviour? opened = null;
        Assert.True(_game.RunUntil(() => (opened = Windows.All.FirstOrDefault(static w => w is LockedBuildingInfo or BuildingFocusMenu)) is not null), "nothing opened");

        // The level-up is ended on the other building, so the refresh reaches the tapped one from
        // outside.
        GameStateHelper.EndBuildingLevelUp((SuperBuilding)Object(finished).Building!);
        _game.Host.Step();

        // Later children of a layer lie on top, so the opened window has to be the last active one
        // even after the icons have opened again.
        var layer = opened!.SceneObject.Parent!;
        Assert.Same(opened.SceneObject, layer.Children.Last(static child => child.ActiveSelf));
    }

    [Fact]
    public void AFocusedBuilding_PulsesToGrey_AndLosingTheFocusPaintsItWhite()
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1, UserInstanceId = GameHost.LocalUser });
        var model = War.Model!.SceneObject.GetComponent<Engine.World.ShapeRenderer>()!;
        var flicker = War.GetComponent<SpriteRendererFlickeringEffectBehaviour>()!;
        // Stopping the effect first gives a known start, a white model.
        flicker.Stop();
        Assert.Equal(Engine.Graphics.Color.White, model.Material.Color);

        // Focus without selection is enough to start the pulse.
        LobbyObjectSelectionHelper.FocusTo(War.Building, select: false);
        Assert.True(_game.RunUntil(() => model.Material.Color.R < 0.75f), "the pulse never reached grey");
        // The red part falls below 0.75 but no lower than 0.7, and then climbs back above 0.95.
        Assert.True(model.Material.Color.R >= 0.7f);
        Assert.True(_game.RunUntil(() => model.Material.Color.R > 0.95f), "the pulse never came back");

        LobbyObjectSelectionHelper.UnfocusLastFocused();
        // The colour is white again at once, wherever the pulse stood when the focus was lost.
        Assert.Equal((false, Engine.Graphics.Color.White), (flicker.IsDoing, model.Material.Color));
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(2, true, "2")]
    public void TheLevelSign_ShowsTheLevel_FromLevelOne(int level, bool shown, string text)
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = level, UserInstanceId = GameHost.LocalUser });
        // At level 0 the sign is inactive, and the search would miss it without includeInactive.
        var sign = War.GetComponentInChildren<BuildingLevelBoard>(includeInactive: true)!;

        Assert.Equal(shown, sign.SceneObject.ActiveSelf);
        // The text is read only when the sign is shown; a hidden one has just its visibility
        // checked.
        Assert.Equal(text, shown ? sign.SceneObject.GetComponentInChildren<Engine.World.TextRenderer>(includeInactive: true)!.Text : string.Empty);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(3, true, false)]
    public void BelowLevelOne_ThePlotStandsInTheModelsPlace(int level, bool model, bool plot)
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = level, UserInstanceId = GameHost.LocalUser });

        War.Building_OnUpdate();

        // Model and plot are never shown together: level 0 shows the plot, levels 1 and 3 the
        // model.
        Assert.Equal((model, plot), (War.Model!.SceneObject.ActiveSelf, War.Slot!.ActiveSelf));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheNameTag_StandsUnderAnIdleBuilding_FromLevelOne(int level, bool shown)
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = level, UserInstanceId = GameHost.LocalUser });
        // Gives the tag a moment to open, so that its absence at level 0 means something.
        _game.RunUntil(() => false, 2);

        Assert.Equal(shown, Windows.IsVisible<BuildingTagName>(War.Bottom));
    }

    /// <summary>
    /// Pairs a happening, which the test turns into an event, with the state the model must reach.
    /// </summary>
    public static TheoryData<string, string> Triggers => new()
    {
        { "level-up doing", BuildingModelAnimator.LevelUpRunning },
        { "level-up end", BuildingModelAnimator.LevelUpDone },
        { "unlock", BuildingModelAnimator.Spawn },
        { "city grade", BuildingModelAnimator.Upgrade },
        { "level-up cancel", BuildingModelAnimator.Stay },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void EachEventOfTheBuilding_PlaysItsModelTrigger(string happening, string state)
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1, UserInstanceId = GameHost.LocalUser });
        var war = (SuperBuilding)War.Building!;
        // Starts the model in a state that no case expects, so reaching the expected one can only
        // come from the event.
        War.Model!.SetTrigger(BuildingModelAnimator.Work);
        _game.RunUntil(() => false, 2);

        // The city grade's event carries no building, unlike the others, and the last arm stands
        // for "level-up cancel".
        Action raise = happening switch
        {
            "level-up doing" => () => GameStateHelperRaise(GameStateHelper.BuildingLevelUpDoingEvent, war),
            "level-up end" => () => GameStateHelperRaise(GameStateHelper.BuildingLevelUpEndEvent, war),
            "unlock" => () => GameStateHelperRaise(GameStateHelper.BuildingUnlockEvent, war),
            "city grade" => () => GameStateHelper.LobbyBuildingGradeChangedEvent.Handlers?.Invoke(),
            _ => () => GameStateHelperRaise(GameStateHelper.BuildingLevelUpCancelEvent, war),
        };
        raise();

        Assert.True(_game.RunUntil(() => War.Model.State == state, 5), happening + " played " + War.Model.State);
    }

    [Fact]
    public void ABuiltIdleBuilding_CarriesItsNameTagAtItsFoot()
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1, UserInstanceId = GameHost.LocalUser });

        Assert.True(_game.RunUntil(() => Windows.IsVisible<BuildingTagName>(War.Bottom)), "no name tag");
    }

    /// <summary>The hero road's end and finish reach the hall of heroes as its job's end and finish.</summary>
    [Theory]
    [InlineData(true, "end")]
    [InlineData(false, "finish")]
    public void TheHeroRoadsEndAndFinish_ReachTheHallOfHeroesAsItsJobs(bool end, string heard)
    {
        // The hall of heroes needs a record of the player's to work with before the road's event
        // is raised.
        Put(new BuildingDataRecord { InstanceId = 902, BuildingLevelType = BuildingLevelType.HallOfHeroes, Level = 1, UserInstanceId = GameHost.LocalUser });
        var hall = Object("hall_of_heroes");
        var seen = new List<string>();
        hall.OnActionEnd += _ => seen.Add("end");
        hall.OnActionFinish += _ => seen.Add("finish");
        // The road belongs to the local player, and nothing but its end or finish is raised; the
        // hall's own job is never touched.
        var road = new HeroRoadCurrentInfo(new HeroRoadCurrentInfoDataRecord { InstanceId = 1, UserInstanceId = GameHost.LocalUser }, null);

        if (end)
        {
            GameStateHelper.EndHeroRoadCurrentInfo(road);
        }
        else
        {
            GameStateHelper.FinishHeroRoadCurrentInfo(road);
        }

        // One entry exactly: an end must not also be heard as a finish, nor the other way round.
        Assert.Equal([heard], seen);
    }

    [Fact]
    public void ALevelUpOfAnotherBuilding_RefreshesThisOne_AndOneOfAMovableBuildingRaisesNothing()
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1, UserInstanceId = GameHost.LocalUser });
        var heard = new List<string>();
        War.OnUpdate += b => heard.Add("update " + b.Record.BuildingLevelType);
        War.OnBuildingLevelUpEnd += (b, mine) => heard.Add("end " + b.Record.BuildingLevelType);
        var hall = (SuperBuilding)Object("hall").Building!;

        GameStateHelperRaise(GameStateHelper.BuildingLevelUpEndEvent, hall);
        // This wrapper holds no fixed building. It must pass without an exception and without an
        // update.
        GameStateHelperRaise(GameStateHelper.BuildingLevelUpEndEvent, new SuperBuilding(null, null, null, null));

        // The hall's level-up only refreshes the hall of war, whose own level-up end stays silent.
        Assert.Equal(["update HallOfWar"], heard);
    }

    // The hall's own level-up end queues the castle's level-up notice a second later; another building's does not.
    [Theory]
    [InlineData("hall", true)]
    [InlineData("hall_of_war", false)]
    public void TheCastleLevelUpNotice_FollowsTheHallsOwnLevelUp_ASecondLater(string name, bool notice)
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1, UserInstanceId = GameHost.LocalUser });
        var start = Engine.Timing.EngineTime.Time;

        GameStateHelperRaise(GameStateHelper.BuildingLevelUpEndEvent, Object(name).Building!);

        // The notice may be showing already or still wait in the directing queue; both count as
        // requested.
        bool Requested() => Windows.IsVisible<CastleLevelUpNotify>() || UiDirectingSystem.Instance!.WaitingItems.Any(a => a.Type == typeof(CastleLevelUpNotify));
        // When no notice is expected, the game runs the full limit of 150 to show that none turns
        // up late.
        Assert.Equal(notice, _game.RunUntil(Requested, 150));
        if (notice)
        {
            Assert.True(Engine.Timing.EngineTime.Time - start >= HallBehaviour.NoticeDelaySeconds, "the notice came before its second");
        }
    }

    [Fact]
    public void EnteringTheCityTwice_LeavesOneFocusHandler()
    {
        Put(new BuildingDataRecord { InstanceId = WarId, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1, UserInstanceId = GameHost.LocalUser });
        var closed = 0;
        War.OnClose += _ => closed++;

        // Raises the change to the current sub scene twice, as if the city were entered again.
        // Handlers that piled up would make the single unfocus below close more than once.
        GameStateHelper.SubSceneChangedEvent.Handlers?.Invoke(_game.Scenes.Current!.ActiveSubScene!);
        GameStateHelper.SubSceneChangedEvent.Handlers?.Invoke(_game.Scenes.Current!.ActiveSubScene!);
        War.Building!.Unfocus();

        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Calls the hub's handlers directly and does nothing when there are none.
    /// </summary>
    private static void GameStateHelperRaise(HubEvent<Action<SuperBuilding>> hub, SuperBuilding building) => hub.Handlers?.Invoke(building);

    /// <summary>
    /// Wraps the rows in a root element named after the row type, such as ArrayOfBuildingData, and
    /// hands them to the cache as UTF-8 bytes.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));

    /// <summary>
    /// Finds inactive objects too, and throws unless exactly one building object has the name.
    /// </summary>
    private static BuildingBehaviour Object(string name) => SceneObject.FindAllOfType<BuildingBehaviour>(includeInactive: true).Single(b => b.SceneObject.Name == name);

    /// <summary>
    /// Writes the record to the player's manager, then has every active building object update
    /// itself, so a test can check the result without waiting for the game to do it.
    /// </summary>
    private void Put(BuildingDataRecord record)
    {
        _game.Game.Managers.BuildingManager.Upsert([record]);
        foreach (var building in SceneObject.FindAllOfType<BuildingBehaviour>())
        {
            building.Building_OnUpdate();
        }
    }
}
