using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Turns a minion's record changes and the marches coming to it into its one-shot animation events: the first
/// coming march's arrival, an occupation (a destruction when a march was seen coming, else a deployment) and the
/// occupier's leave. The minion's condition when it is set up raises nothing: its view shows that directly.
/// </summary>
public sealed class BossMonsterAMinionScheduler : Behaviour
{
    private readonly List<(HeroSquad HeroSquad, DateTime Arrival)> _comings = [];
    private readonly Action<BossMonsterAMinion, HeroSquad> _marched;
    private readonly Action<BossMonsterAMinion, HeroSquad> _returned;
    private readonly Action<BossMonsterAMinion> _recordChanged;
    private BossMonsterAMinion? _bossMonsterAMinion;
    private Logging? _logger;
    private StateValueType _stateValue;

    public enum StateType
    {
        Deployed = 0,
        Destroyed = 1,
        Arriving = 2,
        None = 3,
        Undeploying = 4,
        Waiting = 5,
    }

    // Made once with the pooled view: binding it to the next minion and letting it go make no handlers.
    public BossMonsterAMinionScheduler()
    {
        _marched = OnMarch;
        _returned = OnReturn;
        _recordChanged = OnRecordChanged;
    }

    public StateType State { get; private set; } = StateType.None;

    /// <summary>The marches on their way to the minion, with their arrival times, in the order they were seen.</summary>
    public IReadOnlyList<(HeroSquad HeroSquad, DateTime Arrival)> Comings => _comings;

    /// <summary>A march was seen coming since the list of coming marches last emptied.</summary>
    public bool ComingStart { get; private set; }

    public void Initialize(BossMonsterAMinion minion, IReporter? reporter)
    {
        Release();
        _bossMonsterAMinion = minion;
        _logger = new Logging(SceneObject.Name, reporter);
        State = StateType.None;
        _comings.Clear();
        ComingStart = false;
        _stateValue = StateValueType.Of(minion);
        minion.OnMarch += _marched;
        minion.OnRecordChanged += _recordChanged;
        minion.OnReturn += _returned;
    }

    public void Release()
    {
        if (_bossMonsterAMinion is { } minion)
        {
            minion.OnMarch -= _marched;
            minion.OnRecordChanged -= _recordChanged;
            minion.OnReturn -= _returned;
        }

        _bossMonsterAMinion = null;
    }

    public void Do()
    {
        if (_bossMonsterAMinion is not { } minion)
        {
            return;
        }

        switch (State)
        {
            case StateType.Deployed:
                State = StateType.None;
                minion.Deploy(minion.HeroSquadCenter.Active);
                break;
            case StateType.Destroyed:
                State = StateType.None;
                minion.Destroy();
                break;
            case StateType.Arriving:
                Arrive(minion);
                break;
            case StateType.Undeploying:
                State = StateType.None;
                minion.Undeploy();
                break;
        }
    }

    protected override void Update()
    {
        if (State == StateType.Arriving)
        {
            Do();
        }
    }

    private void Arrive(BossMonsterAMinion minion)
    {
        // A march the client no longer holds never arrives: its time would play the minion's fall for nothing.
        var marches = GameManager.Required.Managers.HeroSquadManager;
        var dropped = _comings.RemoveAll(coming => marches?.FindByInstanceId(coming.HeroSquad.Record.InstanceId) is not { } held || !ReferenceEquals(held, coming.HeroSquad));
        if (dropped > 0)
        {
            _logger?.WriteDebugLine("{0} coming march(es) no longer held", dropped);
        }

        if (_comings.Count == 0)
        {
            State = StateType.None;
            ComingStart = false;
            return;
        }

        if (TimeHelper.UtcNow <= _comings[0].Arrival)
        {
            return;
        }

        State = StateType.Waiting;
        _comings.RemoveAt(0);
        if (minion.Record.HeroSquadInstanceId == 0)
        {
            minion.Arrive();
        }
    }

    private void OnMarch(BossMonsterAMinion minion, HeroSquad heroSquad)
    {
        if (State == StateType.Waiting)
        {
            return;
        }

        State = StateType.Arriving;
        ComingStart = true;
        var arrival = heroSquad.Record.StateChangeEndTime;
        var index = _comings.FindIndex(coming => ReferenceEquals(coming.HeroSquad, heroSquad));
        if (index >= 0)
        {
            _comings[index] = (heroSquad, arrival);
        }
        else
        {
            _comings.Add((heroSquad, arrival));
        }
    }

    private void OnReturn(BossMonsterAMinion minion, HeroSquad heroSquad)
    {
        _comings.RemoveAll(coming => ReferenceEquals(coming.HeroSquad, heroSquad));
        if (_comings.Count == 0)
        {
            State = StateType.None;
            ComingStart = false;
        }
    }

    private void OnRecordChanged(BossMonsterAMinion minion)
    {
        var now = StateValueType.Of(minion);
        if (now == _stateValue)
        {
            return;
        }

        if (now.HeroSquadInstanceId != _stateValue.HeroSquadInstanceId)
        {
            State = now.HeroSquadInstanceId != 0 ? (ComingStart ? StateType.Destroyed : StateType.Deployed) : StateType.Undeploying;
        }

        _stateValue = now;
        Do();
    }

    public readonly record struct StateValueType(bool Destroyed, long HeroSquadInstanceId, DateTime RestoreTime)
    {
        public static StateValueType Of(BossMonsterAMinion minion) =>
            new(minion.Record.Destroyed, minion.Record.HeroSquadInstanceId, minion.Record.RestoreTime);
    }
}
