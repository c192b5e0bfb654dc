using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// Moves a tutorial camera to the named tutorial object (value 1) over the seconds of value 2, finishing when the
/// camera arrives; a time of 0 or less places the camera at once.
/// </summary>
public abstract class TutorialFocusStep : BaseTutorial
{
    private ITutorialCameraRig? _subscribed;

    protected float Seconds { get; private set; }

    protected abstract ITutorialCameraRig? Rig { get; }

    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        if (string.IsNullOrEmpty(Current.Value1))
        {
            throw NotExist(1);
        }

        if (!TutorialValues.TryFloat(Current.Value2, out var seconds))
        {
            throw new InvalidOperationException($"Invalid Value {StepName}.Value2");
        }

        Seconds = Math.Max(0f, seconds);
    }

    public override void Release()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnArrived -= OnArrived;
            _subscribed = null;
        }

        StopAllRoutines();
    }

    public override void Play()
    {
        // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that
        // part of the step is skipped.
        var target = NamedTutorialDirector.Instance?.Objects?.Find(Current.Value1);
        if (Rig is not { } rig || target is null)
        {
            // Nothing to look at: the tutorial goes on rather than wait for an arrival that cannot come.
            Finish = true;
            return;
        }

        Focus(rig, target);
    }

    protected abstract void Focus(ITutorialCameraRig rig, SceneObject target);

    protected void AwaitArrival(ITutorialCameraRig rig)
    {
        _subscribed = rig;
        rig.OnArrived += OnArrived;
    }

    private void OnArrived() => Finish = true;
}
