/*
 * Collects the steps that single battles raise and passes them on in batches. Create subscribes to
 * each battle, the small Add methods put it on the list for its kind of step, and Shout announces
 * and empties the lists. Combat takes a separate path: _battleDoing holds the battles now
 * fighting, and its last removal raises OnAllBattleEnd at once. Results, returning squads and
 * camera changes come in from outside and lead to result updates, finishes or view notices.
 */
using Core;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Every known map battle. The step events of all battles are gathered between publishings and announced in one
/// batch per kind of step; only the combat step and the end of all combat are announced at once. Battles whose result
/// does not arrive are asked for again in one request per publishing.
/// </summary>
public sealed class BattleManager() : RecordManager<BattleDataRecord, Battle>(announcesRemovals: true)
{
    /// <summary>
    /// The one list that Shout does not empty: a battle enters with its first combat step and
    /// leaves when it finishes.
    /// </summary>
    private readonly List<Battle> _battleDoing = [];
    private readonly List<Battle> _battleEngage = [];
    private readonly List<Battle> _battleEnds = [];
    private readonly List<Battle> _battleMarches = [];
    private readonly List<Battle> _battlePowerChanged = [];
    private readonly List<Battle> _finishes = [];
    private readonly List<Battle> _monsterDisplays = [];
    private readonly List<Battle> _pveViewChanged = [];
    private readonly List<Battle> _battleUnabled = [];
    private readonly List<Battle> _requestSyncBattleEnds = [];
    private readonly List<Battle> _scoutEnds = [];

    public event Action<IReadOnlyList<Battle>>? OnBattleEngage;

    public event Action<IReadOnlyList<Battle>>? OnBattleEnd;

    public event Action<IReadOnlyList<Battle>>? OnBattleMarch;

    public event Action<IReadOnlyList<Battle>>? OnBattlePowerChanged;

    public event Action<IReadOnlyList<Battle>>? OnFinish;

    public event Action<IReadOnlyList<Battle>>? OnMonsterDisplay;

    public event Action<IReadOnlyList<Battle>>? OnPveViewChanged;

    public event Action<IReadOnlyList<Battle>>? OnBattleUnable;

    public event Action<IReadOnlyList<Battle>>? OnScoutEnd;

    public event Action<Battle, IReadOnlyList<BattleData>>? OnBattleDo;

    public event Action? OnAllBattleEnd;

    /// <summary>True while some battle is in its combat step.</summary>
    public bool BattleDoing => _battleDoing.Count > 0;

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        // Each handler is removed before it is added, so a repeated Initialize does not make it
        // run twice per event.
        GameStateHelper.OnViewLayerChangeEnd -= OnViewLayerChangeEnd;
        GameStateHelper.OnViewLayerChangeEnd += OnViewLayerChangeEnd;
        if (GameManager.Required.Managers is { } managers)
        {
            var results = managers.BattleResultManager;
            var squads = managers.HeroSquadManager;
            results.OnResultUpdated -= OnResultUpdated;
            results.OnResultUpdated += OnResultUpdated;
            squads.OnReturning -= OnReturning;
            squads.OnReturning += OnReturning;
        }
    }

    public override void Reset()
    {
        base.Reset();
        GameStateHelper.OnViewLayerChangeEnd -= OnViewLayerChangeEnd;
        foreach (var list in Lists)
        {
            list.Clear();
        }

        // Drops the subscribers too, so listeners have to subscribe again after a reset.
        OnBattleEngage = null;
        OnBattleEnd = null;
        OnBattleMarch = null;
        OnBattlePowerChanged = null;
        OnFinish = null;
        OnMonsterDisplay = null;
        OnPveViewChanged = null;
        OnBattleUnable = null;
        OnScoutEnd = null;
        OnBattleDo = null;
        OnAllBattleEnd = null;
    }

    public Battle? FindByHex(Shared.HexLibrary.Hex hex) => All.FirstOrDefault(battle => battle.Record.TargetHex == hex);

    /// <summary>Queues a scouting's end (its result's own notice) for the next publishing's scout-end batch.</summary>
    public void AddScoutEnd(Battle battle) => _scoutEnds.Add(battle);

    /// <summary>
    /// Ends the combat of the held battle of a claimed result that no timeline will hear of: one too old for its kind,
    /// or announced before the battle's scene object made its timeline.
    /// </summary>
    public void FinishCombat(long battleInstanceId)
    {
        // The membership check keeps a battle that is not in combat, or has finished already, from
        // being finished through here.
        if (FindByInstanceId(battleInstanceId) is { } battle && _battleDoing.Contains(battle))
        {
            battle.Finish();
        }
    }

    /// <summary>
    /// The order of the batches matters to handlers: a battle that an engage handler finishes still
    /// goes out with this publishing's finishes, while one added to a batch already announced waits
    /// for the next.
    /// </summary>
    public override void Shout()
    {
        base.Shout();
        Announce(_battleEngage, OnBattleEngage);
        Announce(_battleEnds, OnBattleEnd);
        Announce(_battleMarches, OnBattleMarch);
        Announce(_battlePowerChanged, OnBattlePowerChanged);
        Announce(_finishes, OnFinish);
        Announce(_monsterDisplays, OnMonsterDisplay);
        Announce(_pveViewChanged, OnPveViewChanged);
        Announce(_battleUnabled, OnBattleUnable);
        if (_requestSyncBattleEnds.Count > 0)
        {
            // The ids are copied into the request before the list is cleared, and the list is
            // cleared before sending, so a battle queued during the send is kept for the next
            // request.
            var request = new VerifyingGameData { EntityInfomations = [.. _requestSyncBattleEnds.Select(static battle => ("Battle", battle.Record.InstanceId))] };
            _requestSyncBattleEnds.Clear();
            NetworkSystem.Required.SenderA.Send(request);
        }

        Announce(_scoutEnds, OnScoutEnd);
    }

    protected override long KeyOf(BattleDataRecord record) => record.InstanceId;

    protected override bool Removes(BattleDataRecord record) => record.Deleted;

    /// <summary>
    /// Each subscription made here needs its counterpart in OnRemoving, or a removed battle would
    /// go on filling the lists.
    /// </summary>
    protected override Battle Create(BattleDataRecord record, IReporter? reporter)
    {
        var battle = new Battle(record, reporter);
        battle.OnBattleDo += OnCombat;
        battle.OnBattleEnd += AddEnd;
        battle.OnBattleEngage += AddEngage;
        battle.OnBattleMarch += AddMarch;
        battle.OnBattlePowerChange += AddPowerChange;
        battle.OnBattleUnabled += AddUnabled;
        // The experience step is what feeds the monster display batch, despite the different
        // names.
        battle.OnBattleGainExp += AddMonsterDisplay;
        battle.ScheduleCenter.OnBattleEndSyncPacket += AddSyncRequest;
        battle.OnFinish += OnBattleFinish;
        return battle;
    }

    protected override void OnRemoving(Battle value)
    {
        value.OnBattleDo -= OnCombat;
        value.OnBattleEnd -= AddEnd;
        value.OnBattleEngage -= AddEngage;
        value.OnBattleMarch -= AddMarch;
        value.OnBattlePowerChange -= AddPowerChange;
        value.OnBattleUnabled -= AddUnabled;
        value.OnBattleGainExp -= AddMonsterDisplay;
        value.ScheduleCenter.OnBattleEndSyncPacket -= AddSyncRequest;
        value.OnFinish -= OnBattleFinish;
    }

    /// <summary>
    /// Reset clears through this sequence, so a new list has to be added here or its battles
    /// survive a reset.
    /// </summary>
    private IEnumerable<List<Battle>> Lists =>
    [
        _battleDoing, _battleEngage, _battleEnds, _battleMarches, _battlePowerChanged, _finishes, _monsterDisplays, _pveViewChanged,
        _battleUnabled, _requestSyncBattleEnds, _scoutEnds,
    ];

    /// <summary>
    /// Handlers receive the live list, which is emptied right after the call, so one that needs the
    /// battles later must copy them. The list is emptied without subscribers too, and even when a
    /// handler throws, so that a batch is not announced again.
    /// </summary>
    private static void Announce(List<Battle> list, Action<IReadOnlyList<Battle>>? handlers)
    {
        if (list.Count == 0)
        {
            return;
        }

        try
        {
            handlers?.Invoke(list);
        }
        finally
        {
            list.Clear();
        }
    }

    private void OnCombat(Battle battle, IReadOnlyList<BattleData> beats)
    {
        // Combat steps repeat within one battle; entering it once lets a single removal in
        // OnBattleFinish take it out.
        if (!_battleDoing.Contains(battle))
        {
            _battleDoing.Add(battle);
        }

        OnBattleDo?.Invoke(battle, beats);
    }

    private void OnBattleFinish(Battle battle)
    {
        // OnFinish waits for the next publishing, while OnAllBattleEnd is raised here: with two
        // battles fighting, the first finish leaves one and stays silent, and the second raises
        // it.
        _finishes.Add(battle);
        _battleDoing.Remove(battle);
        if (_battleDoing.Count == 0)
        {
            OnAllBattleEnd?.Invoke();
        }
    }

    private void AddEnd(Battle battle) => _battleEnds.Add(battle);

    private void AddEngage(Battle battle) => _battleEngage.Add(battle);

    private void AddMarch(Battle battle) => _battleMarches.Add(battle);

    private void AddPowerChange(Battle battle) => _battlePowerChanged.Add(battle);

    private void AddUnabled(Battle battle) => _battleUnabled.Add(battle);

    private void AddMonsterDisplay(Battle battle) => _monsterDisplays.Add(battle);

    private void AddSyncRequest(Battle battle) => _requestSyncBattleEnds.Add(battle);

    private void OnResultUpdated(IReadOnlyList<BattleResult> results)
    {
        // Copied before the loop, so the collection may change while results are being updated.
        foreach (var battle in All.Where(battle => results.Any(result => result.Record.BattleInstanceId == battle.Record.InstanceId)).ToList())
        {
            battle.BattleResultCenter.UpdateBattleResult();
        }
    }

    /// <summary>
    /// A battle finishes when its active squad is among those returning, compared by instance id
    /// because the two may be different objects.
    /// </summary>
    private void OnReturning(IReadOnlyList<HeroSquad> squads)
    {
        foreach (var battle in All.ToList())
        {
            if (battle.HeroSquadCenter.Active is { } active && squads.Any(squad => squad.Record.InstanceId == active.Record.InstanceId))
            {
                battle.Finish();
            }
        }
    }

    /// <summary>
    /// Only the two layers named here queue battles, and the handlers hear of them at the next
    /// publishing.
    /// </summary>
    private void OnViewLayerChangeEnd(ViewLayerType layer)
    {
        if (layer is not (ViewLayerType.Layer1 or ViewLayerType.Layer2))
        {
            return;
        }

        var center = FieldCameraBehaviour.ScreenCenter;
        // The reach grows with the zoom rate: at a rate of 2 it is 30, and a battle exactly 30
        // away is still included. Battles of any kind are taken, as only the distance is tested.
        var sight = FieldCameraBehaviour.ZoomRate * 15f;
        _pveViewChanged.AddRange(All.Where(battle => battle.Record.TargetHex.GetCubeDistance(center) <= sight));
    }
}
