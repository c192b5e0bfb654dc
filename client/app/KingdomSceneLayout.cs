using Engine.Objects;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>The kingdom scene: the kingdom map camera and the three quest guides.</summary>
[SceneLayout(SceneLayouts.Kingdom)]
public static class KingdomSceneLayout
{
    // A reset keeps the map camera across loads; a kingdom scene loaded after it finds it there.
    public static void Lay(SceneBuilder scene)
    {
        if (SceneObject.FindFirstOfType<FieldCameraBehaviour>(includeInactive: true) is null)
        {
            scene.Object("field_camera", o => FieldCameraRig.Lay(o));
        }

        scene.Object(nameof(MainQuestGuideBehaviour), o => o.With<MainQuestGuideBehaviour>());
        scene.Object(nameof(SubQuestGuideBehaviour), o => o.With<SubQuestGuideBehaviour>());
        scene.Object(nameof(DailyQuestGuideBehaviour), o => o.With<DailyQuestGuideBehaviour>());
    }
}
