using Core;
using Engine.Objects;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>The root object of the client, one per engine instance, kept across scene loads.</summary>
public sealed class GameManager : Behaviour
{
    private const float RecordPublishingInterval = 0.02f;
    private const float ReserverInterval = 0.05f;

    private static readonly SingleInstance<GameManager> Single = new();

    private readonly List<(string Kind, long InstanceId)> _expireds = [];
    private readonly HashSet<(string Kind, long InstanceId)> _expiredSet = [];
    private Logging _logger = new(nameof(GameManager));
    private Subscription? _subSceneChanged;
    private Subscription? _sceneChangeStart;

    public static GameManager? Instance => Single.Current;

    /// <summary>The record managers of this client.</summary>
    public Managers Managers { get; } = new();

    /// <summary>The (kind, id) pairs that lookups could not resolve, waiting to be sent for verification.</summary>
    public IReadOnlyList<(string Kind, long InstanceId)> Expireds => _expireds;

    /// <summary>Keeps every pair not kept yet, in order.</summary>
    public void AddExpireds(IEnumerable<(string Kind, long InstanceId)> values)
    {
        foreach (var value in values)
        {
            if (_expiredSet.Add(value))
            {
                _expireds.Add(value);
            }
        }
    }

    /// <summary>Takes the waiting pairs out, in order, for one verification request.</summary>
    public List<(string Kind, long InstanceId)> TakeExpireds()
    {
        var taken = new List<(string Kind, long InstanceId)>(_expireds);
        _expireds.Clear();
        _expiredSet.Clear();
        return taken;
    }

    /// <summary>Empties every record manager and initializes it again (a return to the second login scene).</summary>
    public void ResetManager()
    {
        Managers.Reset();
        Managers.Initialize(_logger.Reporter);
    }

    /// <summary>Lets the record managers build their placeholder objects from the loaded tables; the data build calls it.</summary>
    public void BuildDummies() => Managers.BuildDummies();

    /// <summary>
    /// One record publishing pass: every manager announces what changed since the last one; then the ids that
    /// lookups could not resolve go to the server for verification, in one request on the second lane.
    /// </summary>
    public void UpdateDataRecords()
    {
        Managers.Shout();
        if (_expireds.Count > 0 && NetworkSystem.Instance is { } network)
        {
            network.SenderB.Send(new VerifyingGameData { EntityInfomations = [.. TakeExpireds()] });
        }
    }

    /// <summary>Quits the application (the answer to the quit messages).</summary>
    public void Quit() => Engine.Device.Application.Quit();

    /// <summary>Works off one due delayed action.</summary>
    public void TickReserver() => Reserver.Tick();

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            return;
        }

        _logger = new Logging(nameof(GameManager), Log.Instance);
        Managers.Initialize(Log.Instance);
    }

    protected override void OnEnable()
    {
        ListenToSceneFlow();
        Listen<Action>(h => GameStateHelper.OnRestart += h, h => GameStateHelper.OnRestart -= h, ListenToSceneFlow);
    }

    protected override void OnDestroy() => Single.Release(this);

    private void StartTimers(SubScene subScene)
    {
        StopTimers(null);
        InvokeRepeating(nameof(UpdateDataRecords), 0f, RecordPublishingInterval);
        InvokeRepeating(nameof(TickReserver), 0f, ReserverInterval);
    }

    private void StopTimers(Scene? scene)
    {
        CancelInvoke(nameof(UpdateDataRecords));
        CancelInvoke(nameof(TickReserver));
    }

    // The hub's reset drops these handlers; they are taken up again, once each, on restart.
    private void ListenToSceneFlow()
    {
        _subSceneChanged?.Dispose();
        _sceneChangeStart?.Dispose();
        _subSceneChanged = Listen<Action<SubScene>>(h => GameStateHelper.OnSubSceneChanged += h, h => GameStateHelper.OnSubSceneChanged -= h, StartTimers);
        _sceneChangeStart = Listen<Action<Scene>>(h => GameStateHelper.OnSceneChangeStart += h, h => GameStateHelper.OnSceneChangeStart -= h, StopTimers);
    }
}
