/*
 * Checks loading, activating and unloading scenes through the static SceneManager, run by a
 * HeadlessHost. The constructor registers two small scenes and writes scene events into _events,
 * while Recorder components write object callbacks into the shared Journal; the tests compare both
 * as ordered lists, so the order of steps is part of what is checked. Plain loads take effect
 * within the call, whereas asynchronous loads and unloads move on when the host steps.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time scenes
    /// are registered and events are subscribed to.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = [];

    public SceneManagerTests()
    {
        // The journal is static and may still hold entries from an earlier test.
        Journal.Clear();
        // The Finder sits on the first root and looks for a child of the second, so it can tell
        // whether a scene wakes before all its roots are in place.
        SceneRegistry.Register("tests/lobby", scene => scene
            .Object("lobby_root", root => root.With<Recorder>().With<Finder>())
            .Object("lobby_second", second => second.Child("lobby_child")));
        SceneRegistry.Register("tests/world", scene => scene.Object("world_root", root => root.With<Recorder>()));
        SceneManager.SceneLoaded += (scene, mode) => _events.Add($"loaded {scene.Name} {mode}");
        SceneManager.SceneUnloaded += scene => _events.Add($"unloaded {scene.Name}");
        SceneManager.ActiveSceneChanged += (from, to) => _events.Add($"active {from.Name}>{to.Name}");
    }

    [Fact]
    public void ASingleLoad_UnloadsEveryScene_ButKeptObjects_AndActivatesTheNewOne()
    {
        // The host starts with a scene already active, and the two objects made next go into it.
        var first = SceneManager.ActiveScene;
        new SceneObject("doomed").AddComponent<Recorder>();
        var kept = new SceneObject("kept");
        kept.AddComponent<Recorder>();
        kept.KeepAcrossLoads();
        // Drops the entries written while the two objects were set up, leaving those of the load.
        Journal.Clear();

        var lobby = SceneManager.LoadScene("tests/lobby");

        // Old objects are torn down before new ones wake. The kept object has a Recorder too but
        // no entry here: it is neither disabled nor destroyed by the load.
        Assert.Equal("doomed.OnDisable doomed.OnDestroy lobby_root.Awake lobby_root.OnEnable", Journal.Text);
        Assert.Equal([$"unloaded {first.Name}", $"active {first.Name}>tests/lobby", "loaded tests/lobby Single"], _events);
        Assert.False(first.IsLoaded);
        Assert.Same(lobby, SceneManager.ActiveScene);
        Assert.Equal(1, SceneManager.SceneCount);
        // The kept object survives without joining the new scene's roots.
        Assert.Equal(["lobby_root", "lobby_second"], lobby.GetRootObjects().Select(r => r.Name));
        Assert.True(kept.IsAlive());
        Assert.Same(kept, SceneObject.FindByName("kept"));
    }

    [Fact]
    public void AnAdditiveLoad_KeepsTheActiveScene_AndItsObjectsAreFoundAcrossScenes()
    {
        var lobby = SceneManager.LoadScene("tests/lobby");
        _events.Clear();

        var world = SceneManager.LoadScene("tests/world", LoadSceneMode.Additive);
        var madeLater = new SceneObject("made later");

        // No "active" event is expected, because an additive load leaves the active scene as it
        // is.
        Assert.Equal(["loaded tests/world Additive"], _events);
        Assert.Same(lobby, SceneManager.ActiveScene);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Same(world, SceneManager.GetSceneByName("tests/world"));
        // New objects go to the active scene, not to the one loaded last; after SetActiveScene
        // they go to world.
        Assert.Same(lobby, madeLater.Scene);
        Assert.Equal(["world_root"], world.GetRootObjects().Select(r => r.Name));
        Assert.Equal(["lobby_root", "world_root"], SceneObject.FindAllOfType<Recorder>().Select(r => r.Name));
        Assert.True(SceneManager.SetActiveScene(world));
        Assert.Same(world, new SceneObject("now in world").Scene);
    }

    [Fact]
    public void ASceneWakesOnlyOnceAllItsRootsArePlaced()
    {
        var lobby = SceneManager.LoadScene("tests/lobby");

        // Roots are listed in the order they were registered, so index 0 is lobby_root, which
        // carries the Finder.
        var finder = lobby.GetRootObjects()[0].GetComponent<Finder>()!;
        Assert.NotNull(finder.FoundInAwake);
        Assert.Equal("lobby_child", finder.FoundInAwake!.Name);
    }

    [Fact]
    public void AnAsyncLoad_ReportsProgress_HoldsUntilActivationIsAllowed_ThenCompletesWithTheScene()
    {
        var operation = SceneManager.LoadSceneAsync("tests/world", LoadSceneMode.Additive);
        // Set before the first step, so that the load cannot activate early.
        operation.AllowSceneActivation = false;
        var progress = new List<float> { operation.Progress };

        for (var frame = 0; frame < 3; frame++)
        {
            _host.Step();
            progress.Add(operation.Progress);
        }

        // One reading before any step and one after each of three: 0, 0.5, 0.9, and then 0.9
        // again, where the load waits. The scene cannot be found by name while it is held there.
        Assert.Equal([0f, 0.5f, 0.9f, 0.9f], progress);
        Assert.Null(SceneManager.GetSceneByName("tests/world"));
        operation.AllowSceneActivation = true;
        _host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Same(SceneManager.GetSceneByName("tests/world"), operation.Result);
        // The step that activates the scene also runs its first full frame, from Awake to
        // LateUpdate.
        Assert.Equal("world_root.Awake world_root.OnEnable world_root.Start world_root.Update world_root.LateUpdate", Journal.Text);
    }

    [Fact]
    public void Unloading_DestroysTheScenesObjects_ButNeverTheLastScene()
    {
        using var log = new LogCapture();
        var lobby = SceneManager.LoadScene("tests/lobby");
        var world = SceneManager.LoadScene("tests/world", LoadSceneMode.Additive);
        var worldRoot = world.GetRootObjects()[0];
        _events.Clear();

        // World is asked to go first, so lobby is the last scene when its own turn comes, and its
        // unload is refused.
        var unloadWorld = SceneManager.UnloadSceneAsync("tests/world");
        var unloadLobby = SceneManager.UnloadSceneAsync(lobby);
        // Asking does not destroy anything yet; the objects live until the host steps.
        Assert.True(worldRoot.IsAlive());
        _host.Step();

        Assert.True(unloadWorld.IsDone);
        // A refused unload still completes, so code waiting on it is not left hanging. The refusal
        // shows in the log and in lobby staying loaded.
        Assert.True(unloadLobby.IsDone);
        Assert.False(worldRoot.IsAlive());
        Assert.True(lobby.IsLoaded);
        Assert.Equal(["unloaded tests/world"], _events);
        Assert.True(log.Has(LogLevel.Error, "tests/lobby"));
    }

    [Fact]
    public void AnUnknownScene_IsRefusedAtOnce()
    {
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("tests/nowhere"));
        // The asynchronous calls throw at the call as well, not through the operation on a later
        // frame.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("tests/nowhere"));
        Assert.Throws<ArgumentException>(() => SceneManager.UnloadSceneAsync("tests/nowhere"));
    }

    public void Dispose() => _host.Dispose();

    private sealed class Finder : Behaviour
    {
        public SceneObject? FoundInAwake { get; private set; }

        /// <summary>
        /// If the second root were not placed yet, the result would be null and the test would fail
        /// on its assert, not on an exception inside Awake.
        /// </summary>
        protected internal override void Awake() => FoundInAwake = SceneObject.FindByName("lobby_second")?.Find("lobby_child");
    }
}
