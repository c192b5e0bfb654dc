using Core;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// One exploration: a whole game against the seeded stand-in world, whose clock is the game's device clock, explored
/// from the city or from the kingdom map. The explorer moves the clock on before its last round.
/// </summary>
public sealed partial class Exploration
{
    private const int Depth = 4;

    // A list's first rows (the research trees, the reports) lead to other windows each: so many are tapped apart.
    private const int RowsToldApartByDefault = 4;

    private const long Footman = 1001;
    private const long MilitaryCamp = 200;
    private const long HealingWard = 205;
    private const long FirstSlot = 1001;
    private const long SecondSlot = 1002;

    // Controls that would end the session the exploration runs in: the account's sign-in and sign-out, the restart, a
    // kingdom transfer's move (the game starts again in the other kingdom) and the error box's OK (it quits the game;
    // the error that opened the box is a fault already); the alliance search's joins, which would make the player of a
    // run without an alliance a member for the rest of it; and the management menu's leaving and dissolution, which
    // would end the alliance member's membership.
    private static readonly HashSet<string> Skipped = ["sys_account_btn", "sys_account_buttons", "event_icon_account_link_entry(Clone)", "sys_restart_btn", "sys_free_join_button", "sys_permission_join_button", "sys_crash_btn", "sys_throbber_btn", "sys_policy_button",
        "kingdom_select_entry(Clone)", $"{nameof(LogBox)}/{LogBox.Window}/sys_buttons/ok_button", "sys_leaving_button", "sys_delete_button"];

    private static readonly HashSet<string> ExpectedKeys = [];

    private static readonly Lazy<Engine.Raylib.Text.FontGlyphMetrics> WindowFont = new(static () =>
        new Engine.Raylib.Text.FontGlyphMetrics(Engine.Raylib.Text.FontFace.Load(Path.Combine(AppContext.BaseDirectory, "resources", Engine.Raylib.Hosting.WindowHost.FontPath))));

    private Exploration(string name, ControlExplorer explorer, int frames, TimeSpan took, int worldWaitsPassed, string? endedEarly)
    {
        Name = name;
        Explorer = explorer;
        Frames = frames;
        Took = took;
        WorldWaitsPassed = worldWaitsPassed;
        EndedEarly = endedEarly ?? explorer.EndedEarly;
    }

    public string Name { get; }

    /// <summary>Why the exploration ended before its last round, with where the game was; none when it ran to its end.</summary>
    public string? EndedEarly { get; }

    /// <summary>What went wrong: the explorer's faults, and why the exploration ended early.</summary>
    public IReadOnlyList<string> Faults => EndedEarly is { } ended ? [.. Explorer.Faults, ended] : Explorer.Faults;

    /// <summary>How many frames the game ran, from its start.</summary>
    public int Frames { get; }

    /// <summary>How long the exploration took on this machine, for the output only.</summary>
    public TimeSpan Took { get; }

    public ControlExplorer Explorer { get; }

    /// <summary>How often the game gave up waiting for the world between two frames (see <see cref="BootedGame.WorldWaitsPassed"/>).</summary>
    public int WorldWaitsPassed { get; }

    private const string Map = "KingdomScene/FieldSubScene";

    /// <summary>From the city, into every place but the map's.</summary>
    public static Task<Exploration> FromTheCity() => Run("the city", static game => () => game.RunUntil(() => game.InCity), static scene => scene != Map);

    /// <summary>
    /// From the map, where another player's march gathers at the free site nearest the castle: it reaches the site
    /// while the map shows it. After the first round the player's own march gathers at the next one (while it is out
    /// the castle cannot move, which the first round tries), and another player's scout sets out for the castle. The
    /// developers' performance test is switched on, so the map's HUD holds the add-troop panel too.
    /// </summary>
    public static Task<Exploration> FromTheMap() => Run("the kingdom map", static game =>
    {
        var gathering = false;
        return () => OnTheMap(game) && (gathering || (gathering = GathererSettled(game)));
    }, static scene => scene == Map, options: static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithOperationsOpen() },
        betweenRounds: static game => () =>
        {
            Assert.Null(OwnGathererSettled(game));
            Assert.True(ScoutOnItsWay(game), "the other player's scout never showed on its way");
        },
        prepare: static game =>
        {
            game.Enter();
            Configuration.UseQualityTest = true;
        });

    /// <summary>
    /// From the city of a player in an alliance, whose ally sends a reinforcement or a cart every ten minutes and whose
    /// neighbour raids the castle every quarter of an hour: what the other side of the world brings. Its city holds a
    /// military camp and a healing ward in the slots where the sample's holds its food field and its free slot, which
    /// the exploration from the city taps; and it taps the city's buildings from the last, so that its level-ups fall on
    /// other buildings than that exploration's.
    /// </summary>
    public static Task<Exploration> FromTheCityInAnAlliance() => Run(
        "the city in an alliance",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions
        {
            Seed = StandInServerOptions.DemoSeed,
            TimeProvider = clock,
            Player = WithCampAndWard(),
            AllianceMember = true,
            AllyVisitEvery = TimeSpan.FromMinutes(10),
            RaidEvery = TimeSpan.FromMinutes(15),
        },
        buildingsFromTheLast: true);

    /// <summary>
    /// A new player's first run: the tutorial played through as a player plays it, tapping whichever of its windows
    /// asks for a tap, into the city, which is then looked round one level deep, and one further into the windows whose
    /// controls are pressed nowhere yet (the exploration from the city goes further).
    /// </summary>
    public static Task<Exploration> FromTheFirstRun() => Run("the first run", static game => () => game.RunUntil(() => game.InCity), static scene => scene != Map, firstRun: true);

    // The hall stands at the level that opens the secret operations, whose HUD button the map's exploration taps.
    private static SamplePlayer WithOperationsOpen()
    {
        var builder = new SamplePlayerBuilder();
        builder.City.Levels[BuildingLevelType.Hall] = UserSecretOperationInformationCenter.OpeningHallLevel;
        return builder.Build();
    }

    private static SamplePlayer WithCampAndWard()
    {
        var builder = new SamplePlayerBuilder();
        builder.City.Movables.AddRange([(MilitaryCamp, MovableBuildingLevelType.MilitaryCamp, FirstSlot, 1), (HealingWard, MovableBuildingLevelType.HealingWard, SecondSlot, 1)]);
        return builder.Build();
    }

    private static Task<Exploration> Run(
        string name, Func<BootedGame, Func<bool>> start, Func<string, bool> explores, Func<GameDeviceClock, StandInServerOptions>? options = null, Func<BootedGame, Action>? betweenRounds = null, bool buildingsFromTheLast = false, bool firstRun = false, Action<BootedGame>? prepare = null, int rowsToldApart = RowsToldApartByDefault, int depth = Depth,
        IReadOnlySet<string>? skipped = null, Func<ExplorerTap, bool>? takenAtTheStart = null, Func<BootedGame, IEnumerable<ExplorerTap>>? startTaps = null, bool scrollsLists = false,
        Action<BootedGame, ControlExplorer>? lastAct = null) => Task.Run(async () =>
    {
        // The game's draws (a search's tile, a picture's row) repeat from run to run.
        using var draws = MyRandom.Seed(StandInServerOptions.DemoSeed);
        var clock = new GameDeviceClock();
        await using var game = await BootedGame.CreateAsync(options?.Invoke(clock) ?? new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock });
        clock.Device = game.Host.DeviceTime;
        game.InStepWithTheWorld = true;
        var explorer = new ControlExplorer(game, skipped ?? Skipped, ExpectedKeys)
        {
            AdvanceClock = by => Advance(game, by),
            Explores = explores,
            BetweenRounds = betweenRounds?.Invoke(game),
            BuildingsFromTheLast = buildingsFromTheLast,
            RowsToldApart = rowsToldApart,
            TakenAtTheStart = takenAtTheStart ?? (static _ => true),
            StartTaps = startTaps is null ? null : () => startTaps(game),
            ScrollsLists = scrollsLists,
        };
        // What shows while a start sets its world up (a fight on the map) counts as reached too.
        game.AfterEachFrame = () => explorer.RecordWindows();
        var took = System.Diagnostics.Stopwatch.StartNew();
        string? endedEarly = null;
        try
        {
            // Laid out in the window's font, so that what does not fit or is covered is what a player sees.
            game.Enter();
            Engine.UI.Text.TextMetrics.Current = WindowFont.Value;
            prepare?.Invoke(game);
            game.Start(firstRun);

            // The windows of the way in (title, download, intro video, the opening's cover, a first run's tutorial) count as reached too.
            if (!(firstRun ? PlayTheTutorial(game, explorer) : game.RunUntil(() => explorer.RecordWindows() && Consented(game) && game.InCity)))
            {
                endedEarly = "the game did not reach the city";
            }
            else if (!game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false))
            {
                endedEarly = "the opening's cover stays over the city";
            }
            else
            {
                took.Restart();
                explorer.Explore(start(game), firstRun ? 1 : depth);
                if (explorer.EndedEarly is null)
                {
                    lastAct?.Invoke(game, explorer);
                }
            }
        }
        catch (Exception exception)
        {
            // An assertion of the rounds' own set-up (the other player's scout never showed), or a fault of the test.
            endedEarly = $"the exploration failed: {exception}";
        }

        return new Exploration(name, explorer, game.Frames, took.Elapsed, game.WorldWaitsPassed, endedEarly is null ? null : $"{endedEarly}\n{game.Whereabouts()}");
    });

    // The tutorial to its end: each frame the windows are recorded, and a tutorial window that takes a tap (a story
    // box, a tap guide, a speed-up) is tapped, the skip button excepted. The game windows the tutorial opens and
    // waits on go first: the common dialog in which a hero speaks during the first battle, and the title card to
    // equip. The quest panel takes taps at every stage and would otherwise be the one tapped for ever.
    private static bool PlayTheTutorial(BootedGame game, ControlExplorer explorer)
    {
        var pointer = new ScreenPointer(game);
        return game.RunUntil(() =>
        {
            explorer.RecordWindows();
            if ((AskingWindow<Dialog>(Dialog.FinishButton) ?? AskingWindow<CardInfoTutorial>(CardInfoTutorial.EquipButton)) is { } asking)
            {
                pointer.Tap(asking.Window, asking.Button);
            }
            else if (NamedTutorialDirector.Instance?.Ui?.All.FirstOrDefault(TakesATap) is { } window)
            {
                pointer.Tap(window.SceneObject.GetComponent<Engine.UI.RectTransform>()!);
            }

            return game.InCity && NamedTutorialDirector.Instance is null;
        }, TimeSpan.FromMinutes(10));
    }

    // The consents a title asks where the country requires them are all given, as a player keen to play gives them;
    // always true, so that it can stand in a wait's condition.
    private static bool Consented(BootedGame game)
    {
        if (AskingWindow<ConsentPopup>(ConsentPopup.AllButton) is { } asking)
        {
            new ScreenPointer(game).Tap(asking.Window, asking.Button);
        }

        return true;
    }

    private static (UiBehaviour Window, string Button)? AskingWindow<T>(string button)
        where T : UiBehaviour =>
        UiSystem.Instance?.All.OfType<T>().FirstOrDefault(static w => w.SceneObject.ActiveInHierarchy) is { } window
            && window.Find<Engine.UI.Controls.Button>(button) is { } control && control.SceneObject.ActiveInHierarchy && control.IsInteractable()
            ? (window, button)
            : null;

    private static bool TakesATap(TutorialUi window) =>
        window.SceneObject.ActiveInHierarchy && window.SceneObject.Name != NamedTutorialUiTemplate.SkipButton && window.GetComponent<Engine.UI.Controls.Button>() is { } button && button.IsInteractable();

    // From the city by its button to the map, until the map shows the castles around.
    private static bool OnTheMap(BootedGame game)
    {
        game.Enter();
        if (SceneSystem.Instance?.Current?.ActiveSubScene is not FieldSubScene)
        {
            if (!game.RunUntil(() => game.InCity))
            {
                return false;
            }

            new ScreenPointer(game).Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        }

        return game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene
            && Engine.Objects.SceneObject.FindFirstOfType<KingdomEntitySpawner>() is { Castle.Container.MappedCount: > 0 });
    }

    // The nearest other player sends a gatherer, and the clock moves on until it has reached its site.
    private static bool GathererSettled(BootedGame game) =>
        OthersMarchArrived(game, game.Server.World.ScriptGathererNearSamplePlayer, Varnis.Data.SchedulePlayPurposeType.Harvest) is { } gatherer
            && game.RunUntil(() => gatherer.ScheduleCenter.Harvesting);

    // The world sends another player's march of the purpose, and the clock moves on to its arrival; none when it never shows.
    private static HeroSquad? OthersMarchArrived(BootedGame game, Action send, Varnis.Data.SchedulePlayPurposeType purpose)
    {
        send();
        Advance(game, TimeSpan.Zero);
        HeroSquad? march = null;
        if (!game.RunUntil(() => (march = GameManager.Instance!.Managers.HeroSquadManager.All.FirstOrDefault(s => !s.Mine && s.Record.HeroSquadPurpose == purpose)) is not null))
        {
            return null;
        }

        Advance(game, march!.Record.StateChangeEndTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime);
        return march;
    }

    // The player sends footmen to gather at the free site nearest the castle, and the clock moves on until they gather there.
    // The marches the first round sent come home first, so that one more may leave; the camera looks at the castle,
    // so that the sites around are in view.
    private static string? OwnGathererSettled(BootedGame game)
    {
        game.Enter();
        var home = My.Castle!.Hex;
        var marches = GameManager.Instance!.Managers.HeroSquadManager;
        for (var i = 0; i < 4 && marches.All.Where(static s => s.Mine).Select(static s => s.Record.StateChangeEndTime).DefaultIfEmpty().Max() is var last && last > game.Host.DeviceTime.GetUtcNow().UtcDateTime; i++)
        {
            Advance(game, last - game.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
            game.RunFrames(10);
        }

        FieldCameraBehaviour.MoveImmediately(home.World3D.ToEngineForm());
        if (!game.RunUntil(() => GameManager.Instance!.Managers.TreasureManager.All.Any(static s => s.Record.OwnerHeroSquadInstanceId == 0 && s.Record.Quantity > 0)))
        {
            return "no free resource site in view";
        }

        var site = GameManager.Instance!.Managers.TreasureManager.All.Where(static s => s.Record.OwnerHeroSquadInstanceId == 0 && s.Record.Quantity > 0)
            .MinBy(s => Hex.GetLineDistance(s.Record.Hex, home))!;
        ReplyPacket? answer = null;
        void OnReceived(long id, ReplyPacket reply) => answer = reply.RequestPacket is SquadWorldTreasureVisit ? reply : answer;
        var channel = game.Channel;
        channel.OnReceived += OnReceived;
        channel.SenderA.Send(new SquadWorldTreasureVisit
        {
            TargetHex = site.Record.Hex,
            TroopsArgument = new TroopsArgument { HeroInstanceIds = [], HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = 10 }] },
        });
        game.RunUntil(() => answer is not null);
        channel.OnReceived -= OnReceived;
        if (answer is not { Error: false })
        {
            return $"the gathering march to {site.Record.Hex} was refused: {answer?.Result ?? "no answer"}";
        }

        HeroSquad? mine = null;
        if (!game.RunUntil(() => (mine = marches.All.FirstOrDefault(static s => s.Mine && s.Record.HeroSquadPurpose == Varnis.Data.SchedulePlayPurposeType.Harvest)) is not null))
        {
            return "the gathering march never showed";
        }

        Advance(game, mine!.Record.StateChangeEndTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime);
        return game.RunUntil(() => mine.ScheduleCenter.Harvesting) ? null : "the gathering march never began to gather";
    }

    // The nearest other player sends a scout to the castle: the second round finds its alert and the watchtower's report.
    private static bool ScoutOnItsWay(BootedGame game)
    {
        game.Server.World.ScriptScoutOfSamplePlayer();
        Advance(game, TimeSpan.Zero);
        return game.RunUntil(static () => Engine.Objects.SceneObject.FindAllOfType<HeroSquadModels>()
            .Any(static march => march.Valid && march.SceneObject.ActiveInHierarchy && march.HeroSquad is { Mine: false, ScheduleCenter: { ScoutPurpose: true, Marching: true } }));
    }

    // The world plays what fell due at its next request, and the hub then has the game fetch the changes.
    private static void Advance(BootedGame game, TimeSpan by)
    {
        game.Host.DeviceTime.Advance(by);
        var channel = game.Enter().Channel;
        using var ping = OwnReply.Send(channel, channel.SenderA, new Ping());
        game.RunUntil(() => ping.Answered);
    }
}
