using System.Collections;
using Engine.Objects;
using Engine.Scheduling;

namespace Varnis.Client.Behaviours;

/// <summary>Calls an action once, one frame plus a delay of game time after <see cref="RunAsync"/>.</summary>
[RequireComponent(typeof(FrameWorker))]
public sealed class TimeInvoker : Behaviour
{
    private FrameWorker _worker = null!;
    private Action? _action;
    private float _seconds;

    /// <summary>
    /// Stores the delay and the action and starts the worker. While a delay runs the worker takes no new run, but
    /// the new action is the one the running delay calls.
    /// </summary>
    public void RunAsync(float seconds, Action? action)
    {
        _seconds = seconds;
        _action = action;
        _worker.RunAsync();
    }

    /// <summary>Suppresses the action of the running delay; the wait itself runs to its end.</summary>
    public void CancelAsync() => _worker.CancelAsync();

    protected override void Awake() => _worker = SceneObject.GetComponent<FrameWorker>()!;

    protected override void OnEnable()
    {
        Listen<Func<IEnumerator?>>(h => _worker.OnDoingAsync += h, h => _worker.OnDoingAsync -= h, Delay);
        Listen<Action>(h => _worker.OnEnd += h, h => _worker.OnEnd -= h, Worker_OnEnd);
    }

    private IEnumerator Delay()
    {
        yield return new WaitForSeconds(_seconds);
        _worker.CompleteAsync();
    }

    private void Worker_OnEnd() => _action?.Invoke();
}
