using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The guardian sub-scene: its stage with the model's position, the handle that shows the guardian, and the camera rig,
/// which films only the guardian's layer, so the city left behind stays out of view.
/// </summary>
[SceneLayout("guardian")]
public static class GuardianSceneLayout
{
    public static void Lay(SceneBuilder scene) => scene
        .Object("guardian_root", o => o.Inactive()
            .Child("guardian_stage", c => c.Layer(GuardianHandleBehaviour.GuardianLayer).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Cylinder, "models/guardian/stage", new Vector3(9f, 0.2f, 9f), new Color(0.3f, 0.26f, 0.36f))))
            .Child("guardian_position", c => c.At(new Vector3(0f, 0.1f, 0f))))
        .Object("guardian_handle_behaviour", o => o.With<GuardianHandleBehaviour>())
        .Object("guardian_camera", o => SceneShapes.Eye(o, new Vector3(0f, 3f, -8f), 12f, new Color(0.2f, 0.16f, 0.24f))
            .With<Camera>(c => c.SetCullingMask(GuardianHandleBehaviour.GuardianLayer))
            .With<Animator>(a => a.Controller = GuardianCameraMoves.Create())
            .With<GuardianCameraBehaviour>()
            .With<GuardianCameraFraming>()
            .Inactive());
}
