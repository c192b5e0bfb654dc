using System.Collections;
using Engine.Objects;
using Engine.Scheduling;

namespace Varnis.Client;

/// <summary>
/// Runs one job in steps on the main loop: the owner subscribes to the events, starts a run with
/// <see cref="RunAsync"/> and ends it from a step with <see cref="CompleteAsync"/>. The subclasses differ in
/// pacing only.
/// </summary>
public abstract class StepWorker : Behaviour
{
    private bool _cancel;
    private bool _complete;
    private bool _working;
    private Routine? _run;

    public event Action? OnBegin;

    /// <summary>Raised when a run ends by cancellation, and when the component is disabled during a run.</summary>
    public event Action? OnCancel;

    public event Action? OnDoing;

    /// <summary>Called after <see cref="OnDoing"/>; the step waits for the routine the last handler returns.</summary>
    public event Func<IEnumerator?>? OnDoingAsync;

    public event Action? OnEnd;

    public bool Working => _working;

    /// <summary>Starts a run; its first step runs inside this call.</summary>
    public abstract void RunAsync();

    /// <summary>Ends the current run at its next check.</summary>
    public void CompleteAsync() => _complete = true;

    /// <summary>Cancels the current run at its next check; ignored while idle.</summary>
    public void CancelAsync()
    {
        if (_working)
        {
            _cancel = true;
        }
    }

    protected override void OnEnable()
    {
        _cancel = false;
        _complete = false;
        _working = false;
    }

    protected override void OnDisable()
    {
        if (!_working)
        {
            return;
        }

        // The run is over for its owner once it has heard the cancel: a run left going would keep stepping and
        // end a second time. _working stays set, as a disabled worker takes no new run until it is enabled.
        StopRoutine(_run);
        _run = null;
        OnCancel?.Invoke();
    }

    protected void StartRun()
    {
        if (_working)
        {
            return;
        }

        _run = StartRoutine(Run());
    }

    /// <summary>Asked after a step's check found the run still going: true to wait a frame before the next step.</summary>
    protected abstract bool PausesBeforeNextStep();

    protected virtual void OnRunStarted()
    {
    }

    private IEnumerator Run()
    {
        _cancel = false;
        _complete = false;
        _working = true;
        OnBegin?.Invoke();
        yield return null;
        OnRunStarted();
        while (true)
        {
            OnDoing?.Invoke();
            yield return OnDoingAsync?.Invoke();
            if (_cancel)
            {
                _working = false;
                OnCancel?.Invoke();
                yield break;
            }

            if (_complete)
            {
                _working = false;
                OnEnd?.Invoke();
                yield break;
            }

            if (PausesBeforeNextStep())
            {
                yield return null;
            }
        }
    }
}
