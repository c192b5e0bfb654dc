using System.Collections;
using Core;
using Engine.Objects;
using Engine.Scenes;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// A part of a scene that can be the active one (the city, the kingdom map...): one engine scene loaded additively
/// over the scene's own, with its camera and root objects. It loads and builds once, is entered and left any number
/// of times, and is unloaded when its scene is left.
/// </summary>
public abstract class SubScene
{
    private Logging _logger;
    private bool _active;
    private float _bundleProgress;
    private float _loadingProgress;

    protected SubScene()
    {
        _logger = new Logging(GetType().Name);
    }

    /// <summary>The scene that holds it; none until a scene adds it.</summary>
    public Scene? Owner { get; private set; }

    public bool Active => _active;

    /// <summary>From 0 to 1: half for the asset step, half for the engine scene load.</summary>
    public float Progress => (_bundleProgress + _loadingProgress) * 0.5f;

    public Logging Logger => _logger;

    /// <summary>The path of the engine scene ("scene/lobby").</summary>
    public virtual string FileName => string.Empty;

    /// <summary>The engine scene's name: the file name without folder and extension ("lobby").</summary>
    public string SceneName => Path.GetFileNameWithoutExtension(FileName);

    public EngineScene? MyScene => SceneManager.GetSceneByName(SceneName);

    public virtual Camera? MainCamera => null;

    /// <summary>
    /// What the back key does in this sub-scene when no window answers it: true when the sub-scene took it, false to
    /// leave it to the question whether to quit.
    /// </summary>
    public virtual bool Back() => false;

    /// <summary>The root objects of the sub-scene's engine scene; none while it is not loaded.</summary>
    protected IReadOnlyList<SceneObject> SceneRoots => MyScene?.GetRootObjects() ?? [];

    public virtual void Enter()
    {
        _logger.WriteDebugLine("ENTER");
        _active = true;
        if (MyScene is { } scene)
        {
            SceneManager.SetActiveScene(scene);
        }
    }

    public virtual void Exit()
    {
        _active = false;
        _logger.WriteDebugLine("EXIT");
    }

    public virtual IEnumerator BuildAsync()
    {
        yield break;
    }

    public virtual IEnumerator UnbuildAsync()
    {
        yield break;
    }

    /// <summary>The asset step, the additive load of the engine scene, then the build.</summary>
    public IEnumerator LoadAsync()
    {
        yield return AssetLoader.LoadBundleAsync(FileName, progress => _bundleProgress = progress, () => _bundleProgress = 1f);
        var load = SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
        while (!load.IsDone)
        {
            _loadingProgress = load.Progress;
            yield return null;
        }

        _loadingProgress = 1f;
        yield return BuildAsync();
    }

    /// <summary>The unbuild, the exit (active or not), then the unload of the engine scene.</summary>
    public IEnumerator UnloadAsync()
    {
        yield return UnbuildAsync();
        Exit();
        if (MyScene is { } scene)
        {
            yield return SceneManager.UnloadSceneAsync(scene);
        }
    }

    /// <summary>Makes a new object named <paramref name="name"/> carrying a new <typeparamref name="T"/>.</summary>
    public T AddBehaviour<T>(string name)
        where T : Behaviour
    {
        _logger.WriteWarningLine("ADD {0}({1}) USING SCRIPT.", name, typeof(T).Name);
        return new SceneObject(name).AddComponent<T>();
    }

    /// <summary>The loaded scenes' <typeparamref name="T"/>, renamed <paramref name="name"/>; a new one when there is none.</summary>
    public T FindOrAddBehaviour<T>(string name)
        where T : Behaviour
    {
        if (SceneObject.FindFirstOfType<T>() is { } found)
        {
            found.SceneObject.Name = name;
            return found;
        }

        return AddBehaviour<T>(name);
    }

    /// <summary>Sets every root object of the engine scene <paramref name="sceneName"/> active or inactive.</summary>
    protected static void SetRootsActive(string sceneName, bool active, Func<SceneObject, bool>? which = null)
    {
        foreach (var root in SceneManager.GetSceneByName(sceneName)?.GetRootObjects() ?? [])
        {
            if (which?.Invoke(root) != false)
            {
                root.SetActive(active);
            }
        }
    }

    /// <summary>Taken into its scene: the logger carries the scene's name and reporter, and the sub-scene makes its lasting subscriptions.</summary>
    internal void Attach(Scene owner, IReporter? reporter)
    {
        Owner = owner;
        _logger = new Logging(owner.GetType().Name + ":" + GetType().Name, reporter);
        OnAttached();
    }

    /// <summary>Subscriptions that last as long as the game state's events (the reset of the second login scene ends them).</summary>
    protected virtual void OnAttached()
    {
    }
}
