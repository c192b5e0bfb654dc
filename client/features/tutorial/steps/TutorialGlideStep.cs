using Engine.Objects;

namespace Varnis.Client.Tutorials;

/// <summary>Glides a tutorial camera to where the named object stands when the step plays.</summary>
public abstract class TutorialGlideStep : TutorialFocusStep
{
    protected override void Focus(ITutorialCameraRig rig, SceneObject target)
    {
        if (Seconds <= 0f)
        {
            rig.MoveImmediately(target.Position);
            Finish = true;
            return;
        }

        AwaitArrival(rig);
        rig.Move(target.Position, Seconds);
    }
}
