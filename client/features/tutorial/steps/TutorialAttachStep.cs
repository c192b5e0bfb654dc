using Engine.Objects;

namespace Varnis.Client.Tutorials;

/// <summary>Chases the named object with a tutorial camera and follows it; an inactive object leaves the camera alone.</summary>
public abstract class TutorialAttachStep : TutorialFocusStep
{
    protected override void Focus(ITutorialCameraRig rig, SceneObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            Finish = true;
            return;
        }

        AwaitArrival(rig);
        rig.MoveWithAttach(target, Seconds);
    }
}
