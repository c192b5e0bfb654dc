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
    private Steps? _steps;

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
        OnCancel?.Invoke();
    }

    protected void StartRun()
    {
        if (_working)
        {
            return;
        }

        // Each run of a worker goes through the same routine and steps, so a run allocates nothing. A run asked for by
        // a handler of the last one's end is begun at once, and that routine goes on as the new run.
        if (_run is { IsRunning: true })
        {
            _steps!.BeginAgain();
            return;
        }

        _run = _run is null ? StartRoutine(_steps ??= new Steps(this)) : RestartRoutine(_run);
    }

    /// <summary>Asked after a step's check found the run still going: true to wait a frame before the next step.</summary>
    protected abstract bool PausesBeforeNextStep();

    protected virtual void OnRunStarted()
    {
    }

    /// <summary>The run as a resettable iterator: begin, then steps until a check finds it cancelled or complete.</summary>
    private sealed class Steps(StepWorker worker) : IEnumerator
    {
        private State _state;

        private enum State
        {
            Begin,
            Started,
            Stepped,
            Paused,
            Ended,
        }

        public object? Current { get; private set; }

        public void Reset()
        {
            _state = State.Begin;
            Current = null;
        }

        /// <summary>Starts over from inside the step that ends the run, whose routine then yields as the new run's begin.</summary>
        public void BeginAgain()
        {
            Reset();
            MoveNext();
        }

        public bool MoveNext()
        {
            var state = _state;

            // A handler that throws ends the run, as it would end a compiled iterator.
            _state = State.Ended;
            switch (state)
            {
                case State.Begin:
                    worker._cancel = false;
                    worker._complete = false;
                    worker._working = true;
                    worker.OnBegin?.Invoke();
                    Current = null;
                    _state = State.Started;
                    return true;
                case State.Started:
                    worker.OnRunStarted();
                    return Step();
                case State.Stepped:
                    return AfterStep();
                case State.Paused:
                    return Step();
                default:
                    return false;
            }
        }

        private bool Step()
        {
            worker.OnDoing?.Invoke();
            Current = worker.OnDoingAsync?.Invoke();
            _state = State.Stepped;
            return true;
        }

        private bool AfterStep()
        {
            if (worker._cancel)
            {
                worker._working = false;
                worker.OnCancel?.Invoke();
                return _state == State.Started;
            }

            if (worker._complete)
            {
                worker._working = false;
                worker.OnEnd?.Invoke();
                return _state == State.Started;
            }

            if (!worker.PausesBeforeNextStep())
            {
                return Step();
            }

            Current = null;
            _state = State.Paused;
            return true;
        }
    }
}
