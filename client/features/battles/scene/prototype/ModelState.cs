using Engine.Timing;

namespace Varnis.Client.ModelStates;

/// <summary>
/// One timed step of a prototype attack: set up on its first update, then looped each frame until its loop says it
/// is over, with actions scheduled at fixed times after its set-up. A state runs once.
/// </summary>
public abstract class ModelState
{
    private readonly List<(float Time, Action Action)> _timeEvents = [];
    private readonly List<(float Time, Action Action)> _due = [];
    private State _state;
    private float _stateStartTime;

    private enum State
    {
        Init = 0,
        Loop = 1,
        Destroy = 2,
    }

    /// <summary>One frame of the state; false once it has ended. The loop runs before the frame's due actions.</summary>
    public bool Update(TempAttackModel3 model)
    {
        if (_state == State.Init)
        {
            _stateStartTime = EngineTime.Time;
            Init(model);
            _state = State.Loop;
        }

        if (_state == State.Destroy)
        {
            return false;
        }

        if (!Loop(model))
        {
            _state = State.Destroy;
            return false;
        }

        var elapsed = EngineTime.Time - _stateStartTime;
        _due.Clear();
        _due.AddRange(_timeEvents.Where(e => e.Time <= elapsed));
        foreach (var due in _due)
        {
            _timeEvents.Remove(due);
            due.Action();
        }

        return true;
    }

    /// <summary>Schedules an action that many seconds after the state's set-up.</summary>
    public void AddTimeEvent(float eventTime, Action action) => _timeEvents.Add((eventTime, action));

    protected abstract void Init(TempAttackModel3 model);

    /// <summary>True while the state goes on.</summary>
    protected abstract bool Loop(TempAttackModel3 model);
}
