using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The rule of the process-wide services that live on a scene object: the first copy to wake becomes the
/// instance and survives scene loads; a later copy removes its own object and does nothing else.
/// </summary>
internal static class SingleInstance
{
    /// <summary>True when <paramref name="component"/> became the instance.</summary>
    public static bool Claim<T>(ref T? instance, T component)
        where T : Component
    {
        if (instance is not null)
        {
            component.SceneObject.Destroy();
            return false;
        }

        instance = component;
        component.SceneObject.KeepAcrossLoads();
        return true;
    }

    /// <summary>Forgets the instance when it is <paramref name="component"/> (called as it is destroyed).</summary>
    public static void Release<T>(ref T? instance, T component)
        where T : Component
    {
        if (ReferenceEquals(instance, component))
        {
            instance = null;
        }
    }
}
