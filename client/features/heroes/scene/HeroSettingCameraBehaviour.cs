using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>The hero setting scene's camera rig; its camera is one of its children.</summary>
public sealed class HeroSettingCameraBehaviour : Behaviour
{
    /// <summary>The camera among the children of the first rig; none without a rig or a camera.</summary>
    public static Camera? MainCamera => SceneCameras.Find<HeroSettingCameraBehaviour>()?.SceneObject.GetComponentInChildren<Camera>(includeInactive: true);
}
