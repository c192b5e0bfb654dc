using Engine.Animation;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>The guardian scene's camera rig: its object is active while the guardian is shown, and it then plays its idle move.</summary>
public sealed class GuardianCameraBehaviour : Behaviour
{
    public const string StayTrigger = "stay";

    public static Camera? MainCamera => SceneCameras.MainCameraOf<GuardianCameraBehaviour>();

    public static void SetActive(bool value)
    {
        SceneCameras.SetActive<GuardianCameraBehaviour>(value);
        if (value)
        {
            SceneCameras.Find<GuardianCameraBehaviour>()?.PlayStay();
        }
    }

    /// <summary>The rig's idle move, when it has an animator.</summary>
    public void PlayStay() => SceneObject.GetComponent<Animator>()?.SetTrigger(StayTrigger);
}
