using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The tutorial's city sub-scene: its root with the named places the tutorial looks at, and its camera. The advisor
/// shows the player "your city" and the captain its barracks, so the ground carries a small walled city whose castle
/// and barracks stand at those places, drawn as the real city draws its buildings.
/// </summary>
[SceneLayout("named_tutorial_lobby")]
public static class NamedTutorialLobbySceneLayout
{
    private static readonly Color Stone = new(0.62f, 0.58f, 0.5f);
    private static readonly Color House = new(0.66f, 0.5f, 0.36f);

    public static void Lay(SceneBuilder scene) => scene
        .Object("named_tutorial_lobby_root", o => o.Inactive()
            .Child("named_lobby_ground", City)
            .Child("named_lobby_objects", n => n.With<Tutorials.NamedTutorialLobbyObjects>()
                .Child("lobby_castle", c => c.At(new Vector3(0f, 0f, 2f))
                    .Child("castle_model", m => m.With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "models/city/castle", new Vector3(4.5f, 3.4f, 4f), new Color(0.78f, 0.72f, 0.6f)))))
                .Child("lobby_barracks", c => c.At(new Vector3(-6f, 0f, -4f))
                    .Child("barracks_model", m => m.With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "models/city/barracks", new Vector3(3f, 1.5f, 2.2f), new Color(0.6f, 0.35f, 0.3f)))))))
        .Object("tutorial_lobby_camera", o => SceneCameras.WithOverlayCameras(SceneShapes.Eye(o, new Vector3(0f, 12f, -16f), 35f, new Color(0.45f, 0.6f, 0.8f)).With<TutorialLobbyCameraBehaviour>().Inactive(), NamedTutorialUi.LowerCamera, NamedTutorialUi.UpperCamera));

    // Grass within a wall, the plaza before the castle, the road past the barracks and a few houses between.
    private static void City(ObjectBuilder ground) => ground
        .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Plane, string.Empty, new Vector3(40f, 1f, 30f), new Color(0.3f, 0.5f, 0.28f)))
        .Child("plaza", p => SceneShapes.UnnamedPart(p, PrimitiveShape.Plane, string.Empty, new Vector3(0f, 0.01f, 2.5f), new Vector3(12f, 1f, 9f), Stone))
        .Child("road", r => SceneShapes.UnnamedPart(r, PrimitiveShape.Plane, string.Empty, new Vector3(0f, 0.01f, -4f), new Vector3(30f, 1f, 1.4f), Stone))
        .Child("wall", w => SceneShapes.UnnamedPart(w, PrimitiveShape.Box, "models/city/city_wall", new Vector3(0f, 0f, 10f), new Vector3(30f, 1.4f, 0.8f), new Color(0.55f, 0.52f, 0.48f)))
        .Child("house_1", h => SceneShapes.UnnamedPart(h, PrimitiveShape.Box, "models/city/house", new Vector3(7f, 0f, -1f), new Vector3(2.2f, 1.4f, 2f), House))
        .Child("house_2", h => SceneShapes.UnnamedPart(h, PrimitiveShape.Box, "models/city/house", new Vector3(6f, 0f, -7f), new Vector3(2.2f, 1.4f, 2f), House))
        .Child("house_3", h => SceneShapes.UnnamedPart(h, PrimitiveShape.Box, "models/city/house", new Vector3(-7f, 0f, 3f), new Vector3(2.2f, 1.4f, 2f), House));
}
