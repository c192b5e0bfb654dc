/*
 * Exercises GameManager on a GameHost: start-up order, timers, the publishing of record changes,
 * quality settings, platform events and quitting. The host starts offline, so a test that needs
 * the login scene first makes the network reachable and calls EnterLogin. ChangeSubScene starts
 * the timers and StartChangeScene stops them, which is how the tests switch publishing on and off.
 * The publishing tests use small behaviours that merge records in their own Update and note the
 * frame, so that publishing can be measured in frames from the merge.
 */
using Engine.Device;
using Engine.Objects;
using Engine.Timing;
using Engine.Preferences;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Platform;

namespace Varnis.Client.Tests.App;

public sealed class GameManagerTests : IDisposable
{
    /// <summary>
    /// Method names as IsInvoking expects them. UpdateFps is not among them because it keeps
    /// running outside sub-scenes.
    /// </summary>
    private static readonly string[] Timers = ["LongTick", "Tick", "TickReserver", "UpdateDataRecords"];

    private readonly GameHost _game = new(client => client.Facts.InternetReachability = InternetReachability.NotReachable);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void StartUp_WakesTheServicesInOrder_WaitsForTheNetwork_ThenPlaysTheEntry_AndEntersTheFirstLoginScene()
    {
        // Thirty frames offline must not lead to a scene; start-up goes on only once the network
        // is reachable.
        _game.Host.StepFrames(30);
        Assert.Null(_game.Scenes.Current);

        _game.Facts.InternetReachability = InternetReachability.ViaLocalNetwork;
        _game.EnterLogin();

        // The order is compared exactly. The filter keeps only lines on initialising, starting,
        // ending and success, so other log output of these tags does not disturb the list.
        Assert.Equal(
        [
            "LocaleStringSystem INITIALIZED.", "DataManager INITIALIZED.", "NetworkSystem INITIALIZED.", "CommandSystem INITIALIZED.",
            "AudioSystem INITIALIZED.", "UiSystem INITIALIZED.", "SceneSystem INITIALIZED.", "GameManager INITIALIZED.",
            "EntryPoint:Command START.", "EntryPoint:Command OK.",
            "SceneSystem EnterWithoutSceneLoading START : LoginScene", "SceneSystem EnterWithoutSceneLoading END : LoginScene",
        ],
        Tagged("LocaleStringSystem", "DataManager", "NetworkSystem", "CommandSystem", "AudioSystem", "UiSystem", "SceneSystem", "GameManager", "EntryPoint:Command")
            .Where(line => line.EndsWith("INITIALIZED.", StringComparison.Ordinal) || line.Contains("START", StringComparison.Ordinal) || line.Contains("END", StringComparison.Ordinal) || line.EndsWith("OK.", StringComparison.Ordinal)));
        Assert.True(_game.Game.IsInvoking(nameof(GameManager.UpdateFps)));
        Assert.All(Timers, timer => Assert.False(_game.Game.IsInvoking(timer)));
    }

    [Theory]
    [InlineData("Other Device", "false", 1)]
    [InlineData("Test Device", "false", 0)]
    [InlineData("Test Device", "true", 1)]
    public void EveryFrame_TheDevicesOwnRowDecidesTheResolution_AnyOtherRowIsNotItsOwn(string device, string fix, int perFrame)
    {
        // A row for another device is ignored, which leaves the resolution being set once a frame.
        // The device's own row sets it each frame if FixResolution is true and not at all if it is
        // false.
        DataManager.Instance!.DataCaches.DeviceResolutionData.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfDeviceResolutionData><DeviceResolutionData><Key>1</Key><DeviceName>" + device + "</DeviceName><FixResolution>" + fix
            + "</FixResolution><Height>600</Height><Width>800</Width></DeviceResolutionData></ArrayOfDeviceResolutionData>"));
        // Frames run during start-up may have counted already, so only the difference is compared:
        // 3 for one set per frame over three frames.
        var before = _game.Game.SetCount;

        _game.Host.StepFrames(3);

        Assert.Equal(3 * perFrame, _game.Game.SetCount - before);
    }

    [Fact]
    public void ASecondRootObject_DestroysItself_AndTheFirstStays()
    {
        var second = ClientHost.Add<GameManager>("GameManager 2");
        _game.Host.Step();

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(_game.Game, GameManager.Instance);
    }

    [Fact]
    public void TheFourTimers_RunOnlyWhileASubSceneIsActive_AndTheFrameRateSampleIsNotTouched()
    {
        _game.Facts.InternetReachability = InternetReachability.ViaLocalNetwork;
        _game.EnterLogin();

        // The sub-scene change starts the timers within the call; no frame is stepped before they
        // are checked.
        GameStateHelper.ChangeSubScene(new FieldSubScene());
        Assert.All(Timers, timer => Assert.True(_game.Game.IsInvoking(timer)));

        GameStateHelper.StartChangeScene(new KingdomScene());
        Assert.All(Timers, timer => Assert.False(_game.Game.IsInvoking(timer)));
        Assert.True(_game.Game.IsInvoking(nameof(GameManager.UpdateFps)));
    }

    [Fact]
    public void TheDelayedActionTick_RunsAtOnceOnASubSceneChange_ThenEveryFiftyMilliseconds()
    {
        var ran = 0;
        // All four actions are due at once, so a count of 1 after the first tick shows that a tick
        // runs a single action and leaves the others waiting.
        for (var i = 0; i < 4; i++)
        {
            Reserver.Add(new object(), () => ran++, TimeSpan.Zero);
        }

        // Frames of 1/64 s: the second run falls due in the fourth frame (0.0625 s after the change).
        _game.Host.FrameDelta = 1f / 64f;
        GameStateHelper.ChangeSubScene(new FieldSubScene());
        _game.Host.Step();
        Assert.Equal(1, ran);
        _game.Host.StepFrames(2);
        Assert.Equal(1, ran);
        _game.Host.Step();
        Assert.Equal(2, ran);

        GameStateHelper.StartChangeScene(new KingdomScene());
        // Twenty frames are about 0.31 s, time enough for the two remaining actions if the tick
        // were still running.
        _game.Host.StepFrames(20);
        Assert.Equal(2, ran);
    }

    [Fact]
    public void Publishing_RaisesRecordChangesWithinTwentyMilliseconds_OnlyWhileASubSceneIsActive()
    {
        var published = 0;
        var managers = _game.Game.Managers;
        managers.UserManager.OnUpsert += _ => published++;
        // Four frames make up the 20 ms interval, and the twenty frames stepped below cover it
        // five times over.
        _game.Host.FrameDelta = 0.005f;

        managers.UserManager.Upsert([new Varnis.Shared.DataRecords.UserDataRecord { InstanceId = 7 }]);
        _game.Host.StepFrames(20);
        Assert.Equal(0, published);

        // The record merged earlier was not lost: it is published in the first frame after a
        // sub-scene becomes active.
        GameStateHelper.ChangeSubScene(new LobbySubScene());
        _game.Host.Step();
        Assert.Equal(1, published);

        GameStateHelper.StartChangeScene(new KingdomScene());
        // Merged after the timers have stopped, so this second record must not raise the count.
        managers.UserManager.Upsert([new Varnis.Shared.DataRecords.UserDataRecord { InstanceId = 8 }]);
        _game.Host.StepFrames(20);
        Assert.Equal(1, published);
    }

    // A frame that merges a viewport refresh leaves its publishing to the next frame while that comes within the
    // publishing interval; at a slower frame rate the records are published in the frame of their merge.
    [Theory]
    [InlineData(1f / 60f, 1)]
    [InlineData(1f / 30f, 0)]
    public void A_viewport_refresh_is_published_in_the_next_frame_only_while_frames_come_within_the_publishing_interval(float frame, int framesLater)
    {
        var managers = _game.Game.Managers;
        var published = FramesPublishingUsersOnTheField(frame);
        var refresh = new SceneObject("refresh").AddComponent<RefreshInItsUpdate>();
        refresh.Refresh = () =>
        {
            managers.UserManager.Upsert([new Varnis.Shared.DataRecords.UserDataRecord { InstanceId = 9 }]);
            // SyncField follows the upsert inside the same update, which makes this merge a
            // viewport refresh.
            GameStateHelper.SyncField();
        };

        _game.Host.StepFrames(4);

        // At 60 Hz the next frame comes after 16.7 ms, within the 20 ms interval, so publishing
        // moves one frame on; at 30 Hz it would come after 33.3 ms, so it stays in the merge's
        // frame. The exact list also rules out a second publishing.
        Assert.Equal([refresh.RefreshedAt + framesLater], published);
    }

    // A merge takes its frame and the next, in which the site views are sorted: at 60 Hz its records are published in
    // the frame after both, at 30 Hz in the frame of the merge. Merges in every frame hold publishing back two frames at
    // most (the timer skips a 60 Hz frame now and then).
    [Theory]
    [InlineData(1f / 60f, 1, "2")]
    [InlineData(1f / 30f, 1, "0")]
    [InlineData(1f / 60f, 6, "2 6")]
    public void A_merge_and_its_sorting_of_site_views_each_keep_their_frame_from_publishing(float frame, int mergingFrames, string publishedAfter)
    {
        var managers = _game.Game.Managers;
        var published = FramesPublishingUsersOnTheField(frame);
        var merges = new SceneObject("merges").AddComponent<MergeEveryFrame>();
        merges.Frames = mergingFrames;
        merges.Merge = id =>
        {
            // The id is the frame number, so six merges bring six different records.
            managers.UserManager.Upsert([new Varnis.Shared.DataRecords.UserDataRecord { InstanceId = id }]);
            // Claims this frame and the next for reply work, standing for the merge and the
            // sorting that follows it.
            _game.Game.ReplySteps.Take(2);
        };

        _game.Host.StepFrames(10);

        // Frames are counted from the first merge. With merges in frames 0 to 5, "2 6" means that
        // six merges end in two publishings, the second one frame after the last merge.
        Assert.Equal(publishedAfter, string.Join(" ", published.Select(at => at - merges.FirstAt)));
    }

    // Heroes publish before users; their publishing here uses up a frame's budget, so a pass stops after them. The
    // second refresh comes once the first pass has published the heroes: its hero waits for the next pass, which is
    // spread too (its first share stops before the heroes, known to be heavy now), and is not published whole by the
    // timer.
    [Fact]
    public void A_refresh_merged_while_a_pass_is_midway_is_published_in_a_spread_pass_too()
    {
        var managers = _game.Game.Managers;
        var clock = (ManualRealClock)_game.Host.Devices.RealClock;
        // Called first because it subscribes to the users and enters the field; the merges must
        // not begin before that.
        var users = FramesPublishingUsersOnTheField(1f / 60f);
        var heroes = new List<string>();
        var merges = new SceneObject("merges").AddComponent<MergeAtFrames>();
        managers.HeroManager.OnUpsert += changed =>
        {
            // Notes the hero, the frame counted from the first merge, and whether reply steps had
            // claimed that frame.
            heroes.AddRange(changed.Select(hero => $"{hero.Record.InstanceId} at {EngineTime.FrameCount - merges.FirstAt}{(_game.Game.ReplySteps.Taken ? " taken" : string.Empty)}"));
            // The clock moves only by hand, so this is what makes publishing heroes cost time and
            // ends the pass's share for the frame.
            clock.Advance(0.001);
        };
        // The merge at offset 2 runs in the same frame as the first heroes' publishing but after
        // it, since the root object updates first. Its hero thus arrives while the users of the
        // first pass are still waiting.
        merges.Offsets = [0, 2];
        merges.Merge = offset =>
        {
            managers.HeroManager.Upsert([new Varnis.Shared.DataRecords.HeroDataRecord { InstanceId = offset + 1, UserInstanceId = 9 }]);
            if (offset == 0)
            {
                // Only the first merge brings a user, so the one frame in which users are
                // published marks the end of the first pass.
                managers.UserManager.Upsert([new Varnis.Shared.DataRecords.UserDataRecord { InstanceId = 9 }]);
            }

            _game.Game.ReplySteps.Take(2);
        };

        _game.Host.StepFrames(10);

        // Hero 1 goes out in frame 2, the user in frame 4 and hero 3 in frame 6. Hero 3 neither
        // slips into the running pass nor goes out untaken, as it would if the timer had published
        // it whole.
        Assert.Equal(["1 at 2 taken", "3 at 6 taken"], heroes);
        Assert.Equal([4], users.Select(at => at - merges.FirstAt));
    }

    // On the field at the given frame length: the frames in which user records are published.
    private List<int> FramesPublishingUsersOnTheField(float frame)
    {
        // The list is live: the handler goes on adding to it after the return, so callers hold it
        // while they merge and step further.
        var published = new List<int>();
        _game.Game.Managers.UserManager.OnUpsert += _ => published.Add(EngineTime.FrameCount);
        _game.Host.FrameDelta = frame;
        GameStateHelper.ChangeSubScene(new FieldSubScene());
        // Lets the timers' first runs after the scene change pass, so they do not fall into the
        // frames being measured.
        _game.Host.StepFrames(3);
        return published;
    }

    [Theory]
    [InlineData("highest", QualityLevelType.Highest, false)]
    [InlineData("high", QualityLevelType.High, false)]
    [InlineData("temp_low", QualityLevelType.TempLow, false)]
    [InlineData("low", QualityLevelType.Low, false)]
    [InlineData("ultra", QualityLevelType.High, true)]
    [InlineData("", QualityLevelType.High, true)]
    public void TheStoredQualityText_IsRead_AndAnUnknownOneReadsAsHighWithAWarning(string stored, QualityLevelType expected, bool warned)
    {
        Configuration.QualityLevel = stored;

        Assert.Equal(expected, _game.Game.QualityLevel);
        // Known texts must leave no warning at all, so the empty list is checked as strictly as
        // the warning.
        Assert.Equal(warned ? ["WARNING Not Handled Type : " + stored] : [], _game.LinesOf("GameManager").Where(l => l.StartsWith("WARNING", StringComparison.Ordinal)));
    }

    [Fact]
    public void WritingTheQuality_StoresItsText_AndAnnouncesOnlyAChange()
    {
        var changes = 0;
        GameStateHelper.OnOptionsChanged += () => changes++;
        Configuration.QualityLevel = "high";

        // Low is written twice and High equals what is stored, so of three writes only the step
        // from high to low is announced.
        _game.Game.QualityLevel = QualityLevelType.High;
        _game.Game.QualityLevel = QualityLevelType.Low;
        _game.Game.QualityLevel = QualityLevelType.Low;

        Assert.Equal("low", Configuration.QualityLevel);
        Assert.Equal(1, changes);
        Assert.Single(_game.Lines.Containing("Quality Changed : low"));
    }

    [Theory]
    [InlineData(PlatformEvent.AppKickout, null, true, null)]
    [InlineData(PlatformEvent.LaunchingObserver, 300, true, null)]
    [InlineData(PlatformEvent.LaunchingObserver, 302, true, null)]
    [InlineData(PlatformEvent.LaunchingObserver, 303, true, null)]
    [InlineData(PlatformEvent.LaunchingObserver, 304, true, null)]
    [InlineData(PlatformEvent.LaunchingObserver, 305, false, "NO HANDLED EVENT : observerLaunching")]
    [InlineData(PlatformEvent.LaunchingObserver, 301, false, null)]
    [InlineData(PlatformEvent.HeartbeatObserver, 6, true, null)]
    [InlineData(PlatformEvent.HeartbeatObserver, 7, true, null)]
    [InlineData(PlatformEvent.HeartbeatObserver, 8, false, "NO HANDLED EVENT : observerHeartbeat")]
    [InlineData(PlatformEvent.HeartbeatObserver, -1, false, "CRITICAL : observerHeartbeat")]
    [InlineData("somethingElse", 1, false, "NO HANDLED EVENT : somethingElse")]
    public void PlatformEvents_QuitOrWarn_OnceTheEntryHasRegisteredTheHandler(string category, int? code, bool quits, string? warning)
    {
        _game.Facts.InternetReachability = InternetReachability.ViaLocalNetwork;
        _game.EnterLogin();
        var quit = false;
        Application.QuitRequested += () => quit = true;
        // Drops the log lines of start-up and login, so that the comparison below sees only what
        // the event causes.
        _game.Lines.Clear();

        // Both null and -1 send the event without data. A kickout quits even so, while a heartbeat
        // without data is logged as critical and does not quit.
        _game.Platform.RaiseEvent(new PlatformEvent(category, code is null or -1 ? null : new PlatformObserverData(code.Value, "observed")));
        // Platform events arrive after the host's delay, so the run has to last a little longer
        // than that. Code 301 neither quits nor warns, since it leads to the ban window.
        _game.Host.RunFor((float)GameHost.PlatformDelay.TotalSeconds + 0.05f);

        Assert.Equal(quits, quit);
        Assert.Equal(warning is null ? [] : ["WARNING " + warning], _game.LinesOf("GameManager"));
    }

    [Fact]
    public void TheBanObserverCode_OpensTheBanWindow_WithThePlatformsBanInformation()
    {
        _game.Facts.InternetReachability = InternetReachability.ViaLocalNetwork;
        _game.EnterLogin();
        var ban = new BanInformation("G1", "abuse", DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddDays(1), "Banned.");
        // Set before the event is raised, because handling code 301 fetches the ban information
        // from the platform.
        _game.Platform.Ban = ban;

        _game.Platform.RaiseEvent(new PlatformEvent(PlatformEvent.LaunchingObserver, new PlatformObserverData(301, "blocked")));
        _game.Host.RunFor(0.2f);

        Assert.Equal(ban, UiParameterContainer.BanInfo);
        Assert.True(UiSystem.Instance?.IsVisible<BanInfoPopup>());
    }

    [Fact]
    public void Quitting_SavesTheSettings_AndMarksTheGameAsQuitting()
    {
        Configuration.QualityLevel = "low";

        _game.Host.Quit();

        Assert.False(GameStateHelper.Playing);
        // Read from the preferences rather than from Configuration, to show that quitting wrote
        // the value through.
        Assert.Equal("low", Prefs.GetString("QualityLevel", string.Empty));
    }

    /// <summary>
    /// Turns log lines into "tag text" and keeps those with the given tags, in log order. The tag
    /// is the last word before the first "&gt; ": a line ending in "GameManager&gt; INITIALIZED."
    /// gives "GameManager INITIALIZED.". Without a space LastIndexOf returns -1, so the whole left
    /// part is the tag; lines without "&gt; " are dropped.
    /// </summary>
    private IEnumerable<string> Tagged(params string[] tags) =>
        _game.Lines.Lines
            .Select(line => line.Split("> ", 2))
            .Where(parts => parts.Length == 2)
            .Select(parts => (Tag: parts[0][(parts[0].LastIndexOf(' ') + 1)..], Text: parts[1]))
            .Where(line => tags.Contains(line.Tag))
            .Select(line => line.Tag + " " + line.Text);

    /// <summary>
    /// Calls Merge once per Update for the given number of frames, passing the frame number, then
    /// stays idle. It does nothing until both Merge and Frames are set.
    /// </summary>
    private sealed class MergeEveryFrame : Behaviour
    {
        public Action<long>? Merge { get; set; }

        public int Frames { get; set; }

        /// <summary>
        /// Stays -1 until the first merge, then holds that frame, from which the tests count.
        /// </summary>
        public int FirstAt { get; private set; } = -1;

        protected override void Update()
        {
            if (Merge is not { } merge || Frames == 0)
            {
                return;
            }

            if (FirstAt < 0)
            {
                FirstAt = EngineTime.FrameCount;
            }

            Frames--;
            merge(EngineTime.FrameCount);
        }
    }

    // Merges in the frames the given number of frames after its first, in its update (after the root object's).
    private sealed class MergeAtFrames : Behaviour
    {
        public Action<int>? Merge { get; set; }

        public int[] Offsets { get; set; } = [];

        public int FirstAt { get; private set; } = -1;

        protected override void Update()
        {
            if (Merge is not { } merge)
            {
                return;
            }

            // The first update that finds Merge set becomes offset 0, so an offset of 0 merges in
            // this very frame.
            if (FirstAt < 0)
            {
                FirstAt = EngineTime.FrameCount;
            }

            var offset = EngineTime.FrameCount - FirstAt;
            if (Offsets.Contains(offset))
            {
                merge(offset);
            }
        }
    }

    /// <summary>
    /// Runs Refresh a single time, in its first Update after it was set, and keeps the frame for
    /// the comparison.
    /// </summary>
    private sealed class RefreshInItsUpdate : Behaviour
    {
        public Action? Refresh { get; set; }

        public int RefreshedAt { get; private set; } = -1;

        protected override void Update()
        {
            if (Refresh is { } refresh)
            {
                // Cleared before the call, so later updates find nothing to run.
                Refresh = null;
                RefreshedAt = EngineTime.FrameCount;
                refresh();
            }
        }
    }
}
