using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The hero setting sub-scene: the stage object, the captain's place in front with the two aides' beside and behind
/// it, each with its empty-place ring and a collider the pointer picks, the camera rig, and the scenery. Everything
/// is on the stage's own render layer, which is all its camera films.
/// </summary>
[SceneLayout("hero_setting")]
public static class HeroSettingSceneLayout
{
    private const string Layer = HeroSettingBehaviour.Layer;

    public static void Lay(SceneBuilder scene) => scene
        .Object(HeroSettingSubScene.HeroSettingObject, o => o.Layer(Layer).With<HeroSettingBehaviour>().Inactive())
        .Object(HeroSettingBehaviour.HeroEntity.RootName(HeroSettingPosition.Captain), o => Position(o, HeroSettingPosition.Captain, new Vector3(0f, 0f, -0.8f)))
        .Object(HeroSettingBehaviour.HeroEntity.RootName(HeroSettingPosition.LeftAide), o => Position(o, HeroSettingPosition.LeftAide, new Vector3(-2.4f, 0f, 0.6f)))
        .Object(HeroSettingBehaviour.HeroEntity.RootName(HeroSettingPosition.RightAide), o => Position(o, HeroSettingPosition.RightAide, new Vector3(2.4f, 0f, 0.6f)))
        .Object(HeroSettingBehaviour.CameraRoot, o => o.At(new Vector3(0f, 2.2f, -7f)).Layer(Layer).With<HeroSettingCameraBehaviour>().Inactive()
            .Child("camera", c => SceneShapes.Eye(c.Layer(Layer), Vector3.Zero, 10f, new Color(0.12f, 0.12f, 0.18f)).With<Camera>(static camera => camera.SetCullingMask(Layer))))
        .Object(HeroSettingBehaviour.BackgroundRoot, o => o.Layer(Layer).Inactive()
            .Child("floor", c => c.At(new Vector3(0f, -0.1f, 0f)).Layer(Layer).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Cylinder, "models/hero_setting/floor", new Vector3(9f, 0.2f, 6f), new Color(0.26f, 0.24f, 0.32f))))
            .Child("backdrop", c => c.At(new Vector3(0f, 3f, 6f)).Layer(Layer).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "models/hero_setting/backdrop", new Vector3(18f, 9f, 0.2f), new Color(0.2f, 0.19f, 0.27f)))));

    private static void Position(ObjectBuilder o, HeroSettingPosition position, Vector3 at) => o.At(at).Layer(Layer).Inactive()
        .With<BoxCollider>(static box =>
        {
            box.Center = new Vector3(0f, 1f, 0f);
            box.Size = new Vector3(1.6f, 2.4f, 1.6f);
        })
        .Child(HeroSettingBehaviour.HeroEntity.PositionChild, c => c.Layer(Layer))
        .Child(HeroSettingBehaviour.HeroEntity.EmptyEffectName(position), c => c.Layer(Layer)
            .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Cylinder, "effect/hero_setting/empty_position", new Vector3(1.4f, 0.03f, 1.4f), new Color(0.55f, 0.75f, 1f, 0.6f))))
        .Child(HeroSettingBehaviour.HeroEntity.ChangeEffectChild, c => c.Layer(Layer));
}
