/*
 * Changes which scenes a world has loaded and which one is active, keeping the result in the
 * world's SceneSet. An immediate load goes straight to Build, while asynchronous loads and unloads
 * share one queue that RunFramePass works through from the front. Both kinds of load end in Build,
 * and unloads and Single loads both tear scenes down through Remove. Events are raised
 * synchronously in the middle of these steps, so handlers can see intermediate states.
 */
using Engine.Loop;
using Engine.Scheduling;

namespace Engine.Scenes;

/// <summary>Loads and unloads the scenes of one world; asynchronous requests are served in order, one step per frame.</summary>
internal sealed class SceneLoader(EngineInstance world)
{
    private readonly Queue<AsyncOperation> _requests = new();

    public event Action<EngineScene, LoadSceneMode>? Loaded;

    public event Action<EngineScene>? Unloaded;

    public event Action<EngineScene, EngineScene>? ActiveChanged;

    private SceneSet Scenes => world.Scenes;

    public EngineScene Load(string name, LoadSceneMode mode) => Build(name, SceneRegistry.Get(name), mode);

    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode)
    {
        // Looked up only to throw at the request for an unknown name; the builder is fetched again
        // when the load is served, so one registered in between is used.
        SceneRegistry.Get(name);
        var operation = new SceneLoadOperation(name, mode);
        _requests.Enqueue(operation);
        return operation;
    }

    public AsyncOperation UnloadAsync(EngineScene scene)
    {
        var operation = new UnloadRequest(scene);
        _requests.Enqueue(operation);
        return operation;
    }

    public bool SetActive(EngineScene scene)
    {
        // The kept-objects scene has IsLoaded set but is not in Loaded, so the second test rejects
        // it.
        if (!scene.IsLoaded || !Scenes.Loaded.Contains(scene))
        {
            return false;
        }

        var previous = Scenes.Active;
        if (previous != scene)
        {
            Scenes.Active = scene;
            ActiveChanged?.Invoke(previous, scene);
        }

        return true;
    }

    /// <summary>True while a load or unload waits to be served.</summary>
    public bool Pending => _requests.Count > 0;

    /// <summary>Serves the queued requests, in order, as far as they can go this frame.</summary>
    public void RunFramePass()
    {
        while (_requests.TryPeek(out var request))
        {
            if (request is UnloadRequest unload)
            {
                _requests.Dequeue();
                Unload(unload.Scene);
                unload.Finish();
                continue;
            }

            var load = (SceneLoadOperation)request;
            // With loads A and B queued, pass 1 puts A at 0.5, pass 2 builds A and puts B at 0.5,
            // and pass 3 builds B.
            load.FramesSeen++;
            if (load.FramesSeen == 1)
            {
                load.ReportProgress(0.5f);
                return;
            }

            load.ReportProgress(0.9f);
            if (!load.AllowSceneActivation)
            {
                return;
            }

            // Leaves the queue before building, so a builder that throws is not run again next
            // frame.
            _requests.Dequeue();
            load.Complete(Build(load.SceneName, SceneRegistry.Get(load.SceneName), load.Mode));
        }
    }

    private EngineScene Build(string name, Action<SceneBuilder> builder, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Iterates a copy because Remove takes each scene out of Loaded.
            foreach (var loaded in Scenes.Loaded.ToList())
            {
                Remove(loaded);
            }
        }

        var scene = new EngineScene(name) { IsLoaded = true };
        Scenes.Loaded.Add(scene);
        if (mode == LoadSceneMode.Single)
        {
            var previous = Scenes.Active;
            Scenes.Active = scene;
            // Handlers run before the builder, so the new scene has none of its objects yet;
            // Loaded comes after they are placed.
            ActiveChanged?.Invoke(previous, scene);
        }

        var sceneBuilder = new SceneBuilder(world, scene);
        builder(sceneBuilder);
        sceneBuilder.Build.ApplySettings();
        world.Lifecycle.PlaceRoots(scene, sceneBuilder.Roots);
        Loaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>Unloads a scene unless it is the last one loaded; its objects are destroyed at once.</summary>
    private bool Unload(EngineScene scene)
    {
        if (!Scenes.Loaded.Contains(scene) || Scenes.Loaded.Count == 1)
        {
            Diagnostics.EngineLog.Error($"Scene \"{scene.Name}\" cannot be unloaded: it is not loaded or it is the only scene loaded.");
            return false;
        }

        Remove(scene);
        if (Scenes.Active == scene)
        {
            // The guard above left another scene loaded; the earliest loaded takes over, so
            // unloading active A from [A, B] activates B.
            Scenes.Active = Scenes.Loaded[0];
            ActiveChanged?.Invoke(scene, Scenes.Active);
        }

        return true;
    }

    private void Remove(EngineScene scene)
    {
        foreach (var root in scene.GetRootObjects())
        {
            world.Lifecycle.DestroyNow(root);
        }

        Scenes.Loaded.Remove(scene);
        scene.IsLoaded = false;
        Unloaded?.Invoke(scene);
    }

    private sealed class UnloadRequest(EngineScene scene) : AsyncOperation
    {
        public EngineScene Scene { get; } = scene;

        public void Finish() => Complete();
    }
}
