using Engine.Objects;

namespace Varnis.Client;

/// <summary>The sound service of a game without sound: it loads no sound, so nothing ever plays and no player is found.</summary>
public sealed class SilentAudioSystem : AudioSystem
{
    protected override void Load(string path, Action<SceneObject?> onLoaded)
    {
    }
}
