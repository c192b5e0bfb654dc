using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using EngineHelper;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client;

/// <summary>Makes actors: each on an object of its own under the parent, drawn on the map's site layer.</summary>
public static class ActorSystem
{
    public static Actor Play(SceneObject parent, string name, ActorDataRecord record) => Make<Actor>(parent, name, record);

    public static Actor Play(SceneObject parent, string name, string path)
    {
        var actor = Play(parent, name, default(ActorDataRecord));
        actor.SetModel(path);
        return actor;
    }

    /// <summary>An actor of an animated model.</summary>
    public static ActorUsingAnimationInPlay Play2(SceneObject parent, string name, ActorDataRecord record) =>
        Make<ActorUsingAnimationInPlay>(parent, name, record);

    public static ActorUsingAnimationInPlay Play(SceneObject parent, string name, string path, EffectEventData[]? effects, SoundEventData[]? sounds = null)
    {
        var actor = Play2(parent, name, default);
        actor.SetModel(path, effects, sounds);
        return actor;
    }

    /// <summary>
    /// Destroys the object of the first active actor of that name; nothing when there is none. Only map-site actors are
    /// looked for, never those of animated models.
    /// </summary>
    public static void Stop(string name)
    {
        if (SceneObject.FindAllOfType<Actor>().FirstOrDefault(actor => actor.SceneObject.Name == name) is { } found)
        {
            found.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// <see cref="Stop(string)"/> after <paramref name="delay"/> game seconds, on the root object's routines so that
    /// the wait outlives whoever asked; an actor gone by then is not looked for again.
    /// </summary>
    public static void Stop(string name, float delay) => GameManager.Required.StartRoutine(StopLater(name, delay));

    private static T Make<T>(SceneObject parent, string name, ActorDataRecord record)
        where T : ModelActor
    {
        var holder = new SceneObject(name, parent);
        LayerHelper.ChangeLayerRecursive(holder, SiteLayers.SpriteRenderers);
        var actor = holder.AddComponent<T>();
        actor.Play(record);
        return actor;
    }

    private static IEnumerator StopLater(string name, float delay)
    {
        yield return new WaitForSeconds(delay);
        Stop(name);
    }
}
