namespace Varnis.Client;

/// <summary>A worker that steps on every second frame: a step, then an idle frame.</summary>
public sealed class FrameWorker : StepWorker
{
    /// <summary>Does nothing on an inactive object or while a run is in progress.</summary>
    public override void RunAsync()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRun();
        }
    }

    protected override bool PausesBeforeNextStep() => true;
}
