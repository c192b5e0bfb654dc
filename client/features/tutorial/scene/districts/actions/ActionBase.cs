using Engine.Diagnostics;
using Engine.Objects;

namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>
/// One thing a district script does when its trigger fires. It passes its phases in order; a hook that returns true
/// keeps it in that phase for the frame, and an action whose hooks are done crosses every phase in one pass.
/// </summary>
public abstract class ActionBase : Behaviour
{
    public event Func<bool>? BeginAction;

    public event Func<bool>? DoAction;

    public event Func<bool>? EndAction;

    public enum EventPhase
    {
        Init = 0,
        BeginAction = 1,
        DoAction = 2,
        EndAction = 3,
        Finish = 4,
    }

    public EventPhase CurrentPhase { get; set; } = EventPhase.Init;

    public bool IsEnd => CurrentPhase == EventPhase.Finish;

    public void UpdatePhase()
    {
        if (CurrentPhase == EventPhase.Init)
        {
            _Init();
            CurrentPhase = EventPhase.BeginAction;
        }

        if (CurrentPhase == EventPhase.BeginAction && !Busy(BeginAction))
        {
            CurrentPhase = EventPhase.DoAction;
        }

        if (CurrentPhase == EventPhase.DoAction && !Busy(DoAction))
        {
            CurrentPhase = EventPhase.EndAction;
        }

        if (CurrentPhase == EventPhase.EndAction && !Busy(EndAction))
        {
            CurrentPhase = EventPhase.Finish;
        }

        if (CurrentPhase == EventPhase.Finish)
        {
            _Finish();
        }
    }

    public void Finish() => _Finish();

    public void _Reset()
    {
        CurrentPhase = EventPhase.Init;
        ResetAction();
    }

    public virtual void OnFinish()
    {
    }

    public virtual void OnInit()
    {
    }

    public virtual void ResetAction()
    {
    }

    private static bool Busy(Func<bool>? hook) => hook is not null && hook();

    // Hooks are registered anew by each run's OnInit, so a restarted action never runs them twice.
    private void _Init()
    {
        BeginAction = null;
        DoAction = null;
        EndAction = null;
        OnInit();
        EngineLog.Log("!@ On Action Begin : " + GetType().Name + " / _Init");
    }

    private void _Finish()
    {
        EngineLog.Log("!@ On Action End : " + GetType().Name + " / _Finish");
        OnFinish();
    }
}
