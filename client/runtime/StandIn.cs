using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Marks the object of a stand-in: a service that holds the place of one a partial game leaves out (a game that only
/// shows a message, a catalogue of windows without a world), answering every call without the layer it stands for.
/// The real service, once made, takes the place, and the stand-in waits switched off until the real one is gone.
/// </summary>
public sealed class StandIn : Component
{
    /// <summary>Makes a <typeparamref name="T"/> on an object of its own, marked as a stand-in and kept across scene loads.</summary>
    public static T Make<T>()
        where T : Component
    {
        var holder = new SceneObject(typeof(T).Name + " (stand-in)");
        holder.AddComponent<StandIn>();
        holder.KeepAcrossLoads();
        return holder.AddComponent<T>();
    }

    /// <summary>True when <paramref name="service"/> is a stand-in.</summary>
    public static bool Marks(Component service)
    {
        ArgumentNullException.ThrowIfNull(service);
        return service.SceneObject.GetComponent<StandIn>() is not null;
    }

    /// <summary>The service when it is a real one; none for a stand-in or no service.</summary>
    public static T? Real<T>(T? service)
        where T : Component => service is not null && !Marks(service) ? service : null;
}
