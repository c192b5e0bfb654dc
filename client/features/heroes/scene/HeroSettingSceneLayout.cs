using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>The hero setting sub-scene: the setting object with its camera rig.</summary>
[SceneLayout("hero_setting")]
public static class HeroSettingSceneLayout
{
    public static void Lay(SceneBuilder scene) => scene.Object(HeroSettingSubScene.HeroSettingObject, o => o.With<HeroSettingBehaviour>().Inactive()
        .Child("hero_setting_camera", c => c.With<HeroSettingCameraBehaviour>().Child("camera", e => SceneShapes.Eye(e, new Vector3(0f, 1.5f, -6f), 5f, new Color(0.12f, 0.12f, 0.18f)))));
}
