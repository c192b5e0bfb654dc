using Engine.Scenes;

namespace Varnis.Client;

/// <summary>The field sub-scene: the notification helper.</summary>
[SceneLayout("field")]
public static class FieldSceneLayout
{
    public static void Lay(SceneBuilder scene) => scene
        .Object(nameof(NotificationHelperBehaviour), o => o.With<NotificationHelperBehaviour>());
}
