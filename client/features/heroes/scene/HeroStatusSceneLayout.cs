using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>The hero status sub-scene: the hero handler on its stage, and the camera, which films only the hero's layer, with its backdrops.</summary>
[SceneLayout("hero_status")]
public static class HeroStatusSceneLayout
{
    public static void Lay(SceneBuilder scene) => scene
        .Object("hero_handler_behaviour", o => o.Layer(HeroHandlerBehaviour.HeroLayer).With<HeroHandlerBehaviour>()
            .Child(HeroHandlerBehaviour.StageChild, c => c.At(new Vector3(0f, -0.1f, 0f)).Inactive().Layer(HeroHandlerBehaviour.HeroLayer).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Cylinder, "models/hero/stage", new Vector3(7f, 0.2f, 7f), new Color(0.28f, 0.25f, 0.34f)))))
        .Object("hero_status_camera", o => Backdrops(SceneShapes.Eye(o, new Vector3(0f, 1.5f, -6f), 5f, new Color(0.12f, 0.1f, 0.16f))
            .With<Camera>(static c => c.SetCullingMask(HeroHandlerBehaviour.HeroLayer))
            .With<HeroStatusCameraBehaviour>().Inactive()));

    // The hero status camera's four backdrops, one shown at a time behind the hero.
    private static ObjectBuilder Backdrops(ObjectBuilder camera)
    {
        foreach (var name in HeroStatusCameraBehaviour.Backgrounds)
        {
            camera.Child(name, b => b.At(new Vector3(0f, 0f, 12f)).Layer(HeroHandlerBehaviour.HeroLayer).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "models/hero/" + name, new Vector3(16f, 9f, 0.2f), new Color(0.22f, 0.2f, 0.3f))).Inactive());
        }

        return camera;
    }
}
