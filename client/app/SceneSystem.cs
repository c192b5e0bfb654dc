using System.Collections;
using Core;
using Engine.Objects;
using Engine.Scenes;
using Engine.Scheduling;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The scene switcher, one per game, kept across scene loads: it makes the scenes, runs each change into a new one
/// as a routine over frames (a newer request cancels the one still running), and hands every reply to the current
/// scene. Sub-scene loads and unloads run as its routines too.
/// </summary>
public class SceneSystem : Behaviour
{
    private static readonly SingleInstance<SceneSystem> Single = new();

    private readonly ChangeFrameRate _frameRate = new();
    private Logging _logger = new(nameof(SceneSystem));
    private Routine? _changeRoutine;
    private Scene? _current;
    private Scene? _previous;

    public static SceneSystem? Instance => Single.Current;

    /// <summary>The scene service, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static SceneSystem Required => Single.Require(StartUpLayer.Scenes);

    public Scene? Current => _current;

    /// <summary>The scene left by the last full change.</summary>
    public Scene? Previous => _previous;

    /// <summary>True while a change runs.</summary>
    public bool Changing => _changeRoutine is { IsRunning: true };

    /// <summary>Enters the first login scene, with no engine scene load.</summary>
    public virtual void EnterFirstScene()
    {
        CancelChange();
        var scene = Create<LoginScene>();
        _current = scene;
        _changeRoutine = StartRoutine(EnterWithoutSceneLoading(scene));
    }

    /// <summary>Enters the second login scene, which resets the game and signs in again; no engine scene is loaded.</summary>
    public virtual void EnterSecondScene()
    {
        CancelChange();
        var scene = Create<LoginSecondScene>();
        _current = scene;
        _changeRoutine = StartRoutine(EnterWithoutSceneLoading(scene));
    }

    /// <summary>Leaves the current scene and enters a new <typeparamref name="T"/>, loading its engine scene.</summary>
    public virtual void EnterScene<T>()
        where T : Scene, new()
    {
        CancelChange();
        var scene = Create<T>();
        _previous = _current;
        _current = scene;
        _changeRoutine = StartRoutine(Change(_previous, scene));
    }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            SceneObject.Destroy();
            return;
        }

        _logger = new Logging(nameof(SceneSystem), Log.Instance);
        SceneObject.KeepAcrossLoads();
        _logger.WriteDebugLine("INITIALIZED.");
    }

    protected override void OnEnable()
    {
        var network = NetworkSystem.Required;
        Listen<Action<long, ReplyPacket>>(h => network.OnReceived += h, h => network.OnReceived -= h, OnReceived);
    }

    // A change stops with its behaviour, and the rate it lifted must not stay lifted.
    protected override void OnDisable() => _frameRate.Restore();

    protected override void OnDestroy() => Single.Release(this);

    private T Create<T>()
        where T : Scene, new() => new() { Reporter = _logger.Reporter };

    private void CancelChange()
    {
        // A change that already ended is not cancelled: the warning would tell of a change that never broke off.
        if (_changeRoutine is not { IsRunning: true })
        {
            return;
        }

        StopRoutine(_changeRoutine);
        _changeRoutine = null;
        _frameRate.Restore();
        _logger.WriteWarningLine("SCENE CHANGE IS CANCELED : {0}", _current?.FileName ?? "current null");
    }

    private IEnumerator Change(Scene? previous, Scene next)
    {
        _frameRate.Lift();
        yield return null;
        var previousName = previous?.GetType().Name ?? "null";
        var nextName = next.GetType().Name;
        _logger.WriteDebugLine("Exit START : {0}", previousName);
        if (previous is not null)
        {
            yield return previous.TempUnloadAsync();
            yield return previous.UnbuildAsync();
            previous.Exit();
        }

        _logger.WriteDebugLine("Exit END : {0}", previousName);
        _logger.WriteDebugLine("Enter START : {0}", nextName);
        next.BeginChange();
        GameStateHelper.StartChangeScene(next);
        yield return AssetLoader.LoadBundleAsync(next.FileName, null, null);
        yield return SceneManager.LoadSceneAsync(Path.GetFileNameWithoutExtension(next.FileName), LoadSceneMode.Single);
        yield return next.BuildAsync();
        _logger.WriteDebugLine("Enter END : {0}", nextName);
        GameStateHelper.KingdomLoadingProgress = 1f;
        yield return null;
        GameStateHelper.EndChangeScene(next);
        yield return null;
        next.EndChange();
        next.Enter();
        _changeRoutine = null;
        _frameRate.Restore();
    }

    private IEnumerator EnterWithoutSceneLoading(Scene next)
    {
        _frameRate.Lift();
        yield return null;
        var nextName = next.GetType().Name;
        _logger.WriteDebugLine("EnterWithoutSceneLoading START : {0}", nextName);
        next.BeginChange();
        GameStateHelper.StartChangeScene(next);
        yield return next.BuildAsync();
        _logger.WriteDebugLine("EnterWithoutSceneLoading END : {0}", nextName);
        GameStateHelper.EndChangeScene(next);
        next.EndChange();
        next.Enter();
        _frameRate.Restore();
    }

    private void OnReceived(long id, ReplyPacket reply)
    {
        if (_current is null)
        {
            return;
        }

        if (reply.IsFailed)
        {
            _current.Fail(id, reply);
        }
        else
        {
            _current.Succeed(id, reply);
        }
    }
}
