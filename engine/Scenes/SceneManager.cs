using Engine.Loop;

namespace Engine.Scenes;

/// <summary>
/// The loaded scenes of the running game: loading by name (single or additive, at once or over frames),
/// unloading, the active scene (where new root objects go) and the load events.
/// </summary>
public static class SceneManager
{
    private static EngineInstance World => EngineInstance.Current;

    public static event Action<EngineScene, LoadSceneMode> SceneLoaded
    {
        add => World.SceneLoader.Loaded += value;
        remove => World.SceneLoader.Loaded -= value;
    }

    public static event Action<EngineScene> SceneUnloaded
    {
        add => World.SceneLoader.Unloaded += value;
        remove => World.SceneLoader.Unloaded -= value;
    }

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<EngineScene, EngineScene> ActiveSceneChanged
    {
        add => World.SceneLoader.ActiveChanged += value;
        remove => World.SceneLoader.ActiveChanged -= value;
    }

    public static EngineScene ActiveScene => World.Scenes.Active;

    public static int SceneCount => World.Scenes.Loaded.Count;

    public static EngineScene GetSceneAt(int index) => World.Scenes.Loaded[index];

    /// <summary>The loaded scene of that name, or null.</summary>
    public static EngineScene? GetSceneByName(string name) => World.Scenes.Loaded.Find(s => s.Name == name);

    /// <summary>Makes a loaded scene the active one; false for a scene that is not loaded.</summary>
    public static bool SetActiveScene(EngineScene scene) => World.SceneLoader.SetActive(scene);

    /// <summary>Loads a registered scene now: its objects wake inside this call. An unknown name throws.</summary>
    public static EngineScene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => World.SceneLoader.Load(name, mode);

    /// <summary>Loads a registered scene over the next frames. An unknown name throws at once.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        World.SceneLoader.LoadAsync(name, mode);

    /// <summary>
    /// Unloads a scene in the next frame, destroying its objects; the last loaded scene is never unloaded
    /// (an error is logged and the operation still completes).
    /// </summary>
    public static Scheduling.AsyncOperation UnloadSceneAsync(EngineScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return World.SceneLoader.UnloadAsync(scene);
    }

    public static Scheduling.AsyncOperation UnloadSceneAsync(string name) =>
        UnloadSceneAsync(GetSceneByName(name) ?? throw new ArgumentException($"No scene named \"{name}\" is loaded.", nameof(name)));
}
