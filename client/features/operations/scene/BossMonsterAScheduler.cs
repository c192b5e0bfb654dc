using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Turns a world boss's record changes into its one-shot animation events: a new explosion time ahead charges and,
/// at the moment, acts; one already past goes straight to the exploded pose; the escaping flag turning on escapes.
/// The boss's condition when it is set up raises nothing: its view shows that directly.
/// </summary>
public sealed class BossMonsterAScheduler : Behaviour
{
    private BossMonsterA? _bossMonsterA;
    private StateValueType _stateValue;

    public enum StateType
    {
        Charging = 0,
        Escaping = 1,
        Exploded = 2,
        Exploding = 3,
        None = 4,
        Waiting = 5,
    }

    public StateType State { get; private set; } = StateType.None;

    public void Initialize(BossMonsterA bossMonsterA, IReporter? reporter)
    {
        Release();
        _bossMonsterA = bossMonsterA;
        State = StateType.None;
        _stateValue = new StateValueType { Escaping = bossMonsterA.Record.Escaping, ExplosionTime = bossMonsterA.ExplosionTime };
        bossMonsterA.OnRecordChanged += OnRecordChanged;
    }

    public void Release()
    {
        if (_bossMonsterA is { } boss)
        {
            boss.OnRecordChanged -= OnRecordChanged;
        }

        _bossMonsterA = null;
    }

    public void Do()
    {
        if (_bossMonsterA is not { } boss)
        {
            return;
        }

        switch (State)
        {
            case StateType.Charging:
                State = StateType.Exploding;
                boss.Charge();
                break;
            case StateType.Escaping:
                State = StateType.None;
                GameStateHelper.Destroying(boss);
                boss.Escape();
                break;
            case StateType.Exploded:
                State = StateType.None;
                GameStateHelper.Act(boss);
                boss.Stay();
                break;
            case StateType.Exploding when TimeHelper.UtcNow > _stateValue.ExplosionTime:
                State = StateType.Waiting;
                boss.Act();
                break;
        }
    }

    protected override void Update()
    {
        if (State == StateType.Exploding)
        {
            Do();
        }
    }

    private void OnRecordChanged(BossMonsterA boss)
    {
        var escaping = boss.Record.Escaping;
        var explosionTime = boss.ExplosionTime;
        if (escaping == _stateValue.Escaping && explosionTime == _stateValue.ExplosionTime)
        {
            return;
        }

        if (escaping != _stateValue.Escaping && escaping)
        {
            State = StateType.Escaping;
        }
        else if (explosionTime != _stateValue.ExplosionTime)
        {
            // Whether the blast is still ahead is judged on the server's own time, not the shown one.
            State = boss.Record.ExplosionTime > TimeHelper.UtcNow ? StateType.Charging : StateType.Exploded;
        }
        else
        {
            State = StateType.None;
        }

        _stateValue = new StateValueType { Escaping = escaping, ExplosionTime = explosionTime };
        Do();
    }

    public struct StateValueType
    {
        public bool Escaping { get; set; }

        public DateTime ExplosionTime { get; set; }
    }
}
