using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// A worker that steps on consecutive frames for about a frame budget, then skips a frame. A run asked for while
/// the object is inactive is kept and starts when the component is enabled again. It starts no thread.
/// </summary>
public sealed class BackgroundWorker : StepWorker
{
    private const long BudgetMilliseconds = 31;

    private readonly EngineStopwatch _stopwatch = new();
    private bool _reserved;

    public override void RunAsync()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            _reserved = true;
            return;
        }

        StartRun();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_reserved)
        {
            _reserved = false;
            StartRun();
        }
    }

    protected override void OnRunStarted() => _stopwatch.Restart();

    protected override bool PausesBeforeNextStep()
    {
        if (_stopwatch.ElapsedMilliseconds < BudgetMilliseconds)
        {
            return false;
        }

        _stopwatch.Restart();
        return true;
    }
}
