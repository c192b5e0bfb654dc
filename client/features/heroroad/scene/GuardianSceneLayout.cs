/*
 * Declares the guardian scene's three objects, with the root and the camera inactive at the start.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>The guardian sub-scene: its root, handle and camera.</summary>
[SceneLayout("guardian")]
public static class GuardianSceneLayout
{
    /// <summary>
    /// The camera object must carry GuardianCameraBehaviour, since that class's static SetActive
    /// finds the rig by this type to show it.
    /// </summary>
    public static void Lay(SceneBuilder scene) => scene
        .Object("guardian_root", o => o.Inactive())
        .Object("guardian_handle_behaviour", o => o.With<GuardianHandleBehaviour>())
        .Object("guardian_camera", o => SceneShapes.Eye(o, new Vector3(0f, 3f, -8f), 12f, new Color(0.2f, 0.16f, 0.24f)).With<GuardianCameraBehaviour>().Inactive());
}
