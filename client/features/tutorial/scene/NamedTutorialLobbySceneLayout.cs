using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>The tutorial's city sub-scene: its root with the named places the tutorial looks at, and its camera.</summary>
[SceneLayout("named_tutorial_lobby")]
public static class NamedTutorialLobbySceneLayout
{
    public static void Lay(SceneBuilder scene) => scene
        .Object("named_tutorial_lobby_root", o => o.Inactive().Child("named_lobby_objects", n => n.With<Tutorials.NamedTutorialLobbyObjects>()
            .Child("lobby_castle", c => c.At(new Vector3(0f, 0f, 2f)))
            .Child("lobby_barracks", c => c.At(new Vector3(-6f, 0f, -4f)))))
        .Object("tutorial_lobby_camera", o => SceneCameras.WithOverlayCameras(SceneShapes.Eye(o, new Vector3(0f, 12f, -16f), 35f, new Color(0.45f, 0.6f, 0.8f)).With<TutorialLobbyCameraBehaviour>().Inactive(), NamedTutorialUi.LowerCamera, NamedTutorialUi.UpperCamera));
}
