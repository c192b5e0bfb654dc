using System.Collections;
using Core;
using Engine.Timing;
using Engine.World;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// A scene of the game's flow (the login scenes, the kingdom). It holds its sub-scenes, one of them active at a
/// time, keeps its own request bookkeeping, and fills in the steps of a change into it; the scene switcher runs
/// those steps. Each step does nothing unless a scene says otherwise.
/// </summary>
public abstract class Scene
{
    private const double SendAndWaitTimeoutMilliseconds = 30_000d;

    private readonly NetworkAssistant _network = new();
    private readonly List<SubScene> _subs = [];
    private readonly Logging _logger;
    private Camera? _activeMainCamera;

    protected Scene()
    {
        _logger = new Logging(GetType().Name);
    }

    public event Action<ReplyPacket>? OnRequestSucceeded;

    public event Action<ReplyPacket>? OnRequestFailed;

    /// <summary>The path of the scene's engine scene ("scene/kingdom"); the part after the last "/" is its name.</summary>
    public virtual string FileName => string.Empty;

    public Logging Logger => _logger;

    public IReporter? Reporter
    {
        set => _logger.SetReporter(value);
    }

    /// <summary>The sub-scenes added so far, in the order added.</summary>
    public IReadOnlyList<SubScene> SubScenes => _subs;

    public SubScene? ActiveSubScene => _subs.Find(s => s.Active);

    /// <summary>The main camera of the active sub-scene.</summary>
    public Camera? MainCamera => _activeMainCamera;

    public float LoadingProgress => _subs.Count;

    public float LoadedProgress => _subs.Sum(s => s.Progress);

    public bool Loaded => LoadingProgress <= 0f || LoadedProgress >= LoadingProgress;

    internal NetworkAssistant Network => _network;

    public virtual void BeginChange()
    {
    }

    public virtual IEnumerator BuildAsync()
    {
        yield break;
    }

    public virtual void EndChange()
    {
    }

    public virtual void Enter()
    {
    }

    /// <summary>Leaving the scene forgets the requests it still waits for.</summary>
    public virtual void Exit() => _network.Clear();

    public virtual IEnumerator UnbuildAsync()
    {
        yield break;
    }

    /// <summary>Called after every real switch to <paramref name="subScene"/>.</summary>
    public virtual void OnSubSceneEnd(SubScene subScene)
    {
    }

    /// <summary>Called at every activation request for a sub-scene the scene holds, switch or not.</summary>
    public virtual void OnSubSceneStart(SubScene subScene)
    {
    }

    /// <summary>
    /// Makes the sub-scene of type <typeparamref name="T"/> the active one. One the scene does not hold yet is added
    /// and loaded first, in a routine on the scene switcher, and activated when it is loaded.
    /// </summary>
    public void Active<T>()
        where T : SubScene, new()
    {
        var subScene = _subs.OfType<T>().FirstOrDefault();
        if (subScene is null)
        {
            Switcher.StartRoutine(AddSubAndActiveAsync<T>());
            return;
        }

        GameStateHelper.ChangeSubSceneStart(subScene);
        OnSubSceneStart(subScene);
        var active = ActiveSubScene;
        if (active == subScene)
        {
            return;
        }

        if (active is not null)
        {
            _activeMainCamera = null;
            active.Exit();
        }

        subScene.Enter();
        _activeMainCamera = subScene.MainCamera;
        OnSubSceneEnd(subScene);
        GameStateHelper.ChangeSubScene(subScene);
    }

    /// <summary>The first sub-scene of type <typeparamref name="T"/>; the scene must hold one.</summary>
    public T GetSubScene<T>()
        where T : SubScene =>
        _subs.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"The scene {GetType().Name} holds no sub-scene {typeof(T).Name}.");

    /// <summary>Adds a sub-scene of type <typeparamref name="T"/> and loads it.</summary>
    public IEnumerator AddSubAsync<T>()
        where T : SubScene, new()
    {
        var subScene = new T();
        subScene.Attach(this, _logger.Reporter);
        _subs.Add(subScene);
        yield return subScene.LoadAsync();
        _logger.WriteDebugLine("SUB ADDED : {0}", typeof(T).Name);
    }

    public IEnumerator AddSubAndActiveAsync<T>()
        where T : SubScene, new()
    {
        yield return AddSubAsync<T>();
        Active<T>();
    }

    /// <summary>Unloads the first sub-scene of type <typeparamref name="T"/> and drops it.</summary>
    public IEnumerator UnLoad<T>()
        where T : SubScene
    {
        var subScene = _subs.OfType<T>().FirstOrDefault();
        if (subScene is null)
        {
            yield break;
        }

        yield return subScene.UnloadAsync();
        _subs.Remove(subScene);
    }

    /// <summary>Unloads every sub-scene, one after another in the order added, and drops them all.</summary>
    public IEnumerator TempUnloadAsync()
    {
        foreach (var subScene in _subs.ToList())
        {
            yield return subScene.UnloadAsync();
        }

        _subs.Clear();
    }

    /// <summary>Sends on lane A unless a request of the same class from this scene still waits for its reply.</summary>
    public bool Send<T>(T packet)
        where T : Packet => _network.Send(packet);

    public IEnumerator SendAndWait<T>(T packet)
        where T : Packet
    {
        _network.SendAndWait(packet);
        var waited = EngineStopwatch.StartNew();
        while (_network.Contains(packet) && waited.ElapsedMilliseconds < SendAndWaitTimeoutMilliseconds)
        {
            yield return null;
        }

        if (_network.Contains(packet))
        {
            _logger.WriteWarningLine("TIMEOUT : {0}", packet.Name);
        }
    }

    internal void Succeed(long id, ReplyPacket reply)
    {
        if (_network.Receive(id, reply))
        {
            OnRequestSucceeded?.Invoke(reply);
        }
    }

    internal void Fail(long id, ReplyPacket reply)
    {
        if (_network.Receive(id, reply))
        {
            ClientWindows.Current.ShowMessage("$str_ui_common_request_failed");
            OnRequestFailed?.Invoke(reply);
        }
    }

    private static SceneSystem Switcher => SceneSystem.Required;
}
