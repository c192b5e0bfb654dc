using Core;
using Engine.Device;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Varnis.Packets;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Repairs the client's copy of the kingdom-map state: while the map is the active sub-scene, after a failed reply
/// (other than a sync error) or a pause longer than the packet time-out, it has the server verify every map and quest
/// record the client holds and asks for the changed ones. A pause longer than the pause time-out restarts the game.
/// </summary>
public sealed class FieldSyncer : Behaviour
{
    private static readonly InstanceSlot<Guard> Guards = new(static _ => new Guard());

    private readonly NetworkAssistant _network = new();
    private Logging _logger = new(nameof(FieldSyncer));
    private Subscription? _subSceneChanged;
    private EngineStopwatch? _stopwatch;
    private bool _running;

    /// <summary>True while the kingdom map is the active sub-scene.</summary>
    public bool Running => _running;

    /// <summary>The (family, instance id) pairs of every map and quest record held, evaluated anew on each enumeration.</summary>
    public static IEnumerable<(string, long)> Values
    {
        get
        {
            if (GameManager.Instance?.Managers is not { } m)
            {
                return [];
            }

            return Listed("AllianceBuilding", m.AllianceBuildingManager.All, o => o.Record.InstanceId)
                .Concat(Listed("BossMonsterA", m.BossMonsterAManager.All, o => o.Record.InstanceId))
                .Concat(Listed("BossMonsterAMinion", m.BossMonsterAMinionManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Castle", m.CastleManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Division", m.DivisionManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Hero", m.HeroManager.All, o => o.Record.InstanceId))
                .Concat(Listed("HeroSquad", m.HeroSquadManager.All.Where(o => !o.Record.Serverless), o => o.Record.InstanceId))
                .Concat(Listed("MonsterSquad", m.MonsterSquadManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Outpost", m.OutpostManager.All.Where(o => !o.Record.Serverless), o => o.Record.InstanceId))
                .Concat(Listed("Rally", m.RallyManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Rampart", m.RampartManager.All, o => o.Record.InstanceId))
                .Concat(Listed("RampartTower", m.RampartTowerManager.All, o => o.Record.InstanceId))
                .Concat(Listed("SecretOperationInformation", m.SecretOperationInformationManager.All, o => o.Record.InstanceId))
                .Concat(Listed("SecretOperationMission", m.SecretOperationMissionManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Stronghold", m.StrongholdManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Treasure", m.TreasureManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Troop", m.TroopManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MainQuest", m.MainQuestManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MainQuest", m.SubQuestManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MainQuest", m.DailyQuestManager.All, o => o.Record.InstanceId));
        }
    }

    /// <summary>
    /// Sends one verification of the map state and asks for the changed records; nothing outside the map, and
    /// nothing while a verification of this syncer is still unanswered.
    /// </summary>
    public void StartAsync()
    {
        if (!_running || _network.ResponseWaiting)
        {
            return;
        }

        _network.SendAndWait2(new VerifyingGameData { EntityInfomations = [.. Values] });
        GameStateHelper.RequireServerSync();
    }

    protected override void Awake()
    {
        var guard = Guards.Of(SceneObject.Instance);
        if (guard.First is { IsDestroyed: false })
        {
            Log.Warning(nameof(FieldSyncer) + " IS DUPLICATED.");
            Destroy();
            return;
        }

        guard.First = this;
        _logger = new Logging(nameof(FieldSyncer), Log.Instance);
    }

    protected override void OnEnable()
    {
        Listen(GameStateHelper.RestartEvent, ListenToSubScenes);
        ListenToSubScenes();
        if (NetworkSystem.Instance is { } channel)
        {
            Listen<Action<Packet, long, string>>(h => channel.OnError += h, h => channel.OnError -= h, OnChannelError);
            Listen<Action<long, ReplyPacket>>(h => channel.OnReceived += h, h => channel.OnReceived -= h, OnChannelReceived);
            Listen<Action<Packet>>(h => channel.OnTimeout += h, h => channel.OnTimeout -= h, OnChannelTimeout);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!Application.IsEditor)
        {
            Paused(paused);
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!Application.IsEditor)
        {
            Paused(!focused);
        }
    }

    private static IEnumerable<(string, long)> Listed<T>(string family, IEnumerable<T> all, Func<T, long> instanceId) =>
        all.Select(o => (family, instanceId(o))).Where(pair => pair.Item2 != 0);

    private void Paused(bool paused)
    {
        if (paused)
        {
            _logger.WriteNoticeLine("PAUSE.");
            _stopwatch = EngineStopwatch.StartNew();
            return;
        }

        _logger.WriteNoticeLine("PAUSE END.");
        var seconds = _stopwatch?.ElapsedSeconds;
        _stopwatch = null;
        if (seconds > Configuration.PauseTimeoutSeconds)
        {
            SceneSystem.Instance?.EnterSecondScene();
        }
        else if (seconds > Configuration.PacketTimeoutSeconds)
        {
            StartAsync();
        }
    }

    private void ListenToSubScenes()
    {
        _subSceneChanged?.Dispose();
        _subSceneChanged = Listen(GameStateHelper.SubSceneChangedEvent, OnSubSceneChanged);
    }

    private void OnSubSceneChanged(SubScene subScene)
    {
        _running = subScene is FieldSubScene;
        _logger.WriteDebugLine("RUNNING : {0}", _running);
    }

    // Every reply goes through the bookkeeping first, so answered verifications never pile up; a failed answer to
    // this syncer's own verification does not start the next one, which would loop for as long as the server fails.
    private void OnChannelReceived(long id, ReplyPacket reply)
    {
        var own = _network.Receive(id, reply);
        if (!own && reply.Error && !reply.SyncError)
        {
            StartAsync();
        }
    }

    private void OnChannelError(Packet packet, long code, string message)
    {
        if (_network.Contains(packet))
        {
            _network.Clear();
            GameStateHelper.ResetReason = ResetReasonType.SyncFailed;
            SceneSystem.Instance?.EnterSecondScene();
        }
    }

    // A verification that got no answer is forgotten, or it would hold back every later one.
    private void OnChannelTimeout(Packet packet)
    {
        if (_network.Contains(packet))
        {
            _network.Clear();
        }
    }

    private sealed class Guard
    {
        public FieldSyncer? First { get; set; }
    }
}
