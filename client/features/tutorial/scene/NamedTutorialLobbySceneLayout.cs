using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>The tutorial's city sub-scene: its root and camera.</summary>
[SceneLayout("named_tutorial_lobby")]
public static class NamedTutorialLobbySceneLayout
{
    public static void Lay(SceneBuilder scene) => scene
        .Object("named_tutorial_lobby_root", o => o.Inactive())
        .Object("tutorial_lobby_camera", o => SceneCameras.WithOverlayCameras(SceneShapes.Eye(o, new Vector3(0f, 12f, -16f), 35f, new Color(0.45f, 0.6f, 0.8f)).With<TutorialLobbyCameraBehaviour>().Inactive(), NamedTutorialUi.LowerCamera, NamedTutorialUi.UpperCamera));
}
