using Engine.Objects;
using EngineHelper;

namespace Varnis.Client;

/// <summary>Makes actors: each on an object of its own under the parent, drawn on the map's site layer.</summary>
public static class ActorSystem
{
    public static Actor Play(SceneObject parent, string name, ActorDataRecord record)
    {
        var holder = new SceneObject(name, parent);
        LayerHelper.ChangeLayerRecursive(holder, SiteLayers.SpriteRenderers);
        var actor = holder.AddComponent<Actor>();
        actor.Play(record);
        return actor;
    }

    public static Actor Play(SceneObject parent, string name, string path)
    {
        var actor = Play(parent, name, default(ActorDataRecord));
        actor.SetModel(path);
        return actor;
    }
}
