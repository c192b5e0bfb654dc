using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>The tutorial's map sub-scene: its root and camera.</summary>
[SceneLayout("named_tutorial")]
public static class NamedTutorialSceneLayout
{
    public static void Lay(SceneBuilder scene) => scene
        .Object("named_tutorial_root", o => o.Inactive())
        .Object("tutorial_field_camera", o => SceneShapes.Eye(o, new Vector3(0f, 30f, -20f), 55f, new Color(0.1f, 0.2f, 0.12f)).With<TutorialFieldCameraBehaviour>().Inactive());
}
