using Engine.Objects;

namespace Varnis.Client;

/// <summary>The runner of the tutorial's steps; its object is shown while the tutorial field is played.</summary>
public sealed class LastTutorialSystem : Behaviour
{
    /// <summary>Shows or hides the runner's object; does nothing when there is no runner.</summary>
    public static void SetActiveObject(bool state) => SceneCameras.Find<LastTutorialSystem>()?.SceneObject.SetActive(state);
}
