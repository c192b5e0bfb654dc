using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Engine.World;

/// <summary>Ray casts against the enabled colliders of the running world.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = -1;

    // The colliders a ray's path meets, reused from cast to cast.
    private static readonly InstanceSlot<List<Collider>> Candidates = new(static _ => []);

    /// <summary>
    /// The nearest hit within <paramref name="maxDistance"/> on a collider whose object's layer is in the mask; of
    /// hits at the same distance, the collider enabled first.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        var found = false;
        var colliders = CandidatesOn(ray, maxDistance);
        for (var i = 0; i < colliders.Count; i++)
        {
            if (TryHit(colliders[i], ray, maxDistance, layerMask, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    /// <summary>The same with the mask given by layer names; unknown names add no layer.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, params ReadOnlySpan<string> layerNames) =>
        Raycast(ray, out hit, maxDistance, LayerRegistry.GetMask(layerNames));

    /// <summary>Every hit, nearest first (hits at the same distance in the order their colliders were enabled).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        var colliders = CandidatesOn(ray, maxDistance);
        for (var i = 0; i < colliders.Count; i++)
        {
            if (TryHit(colliders[i], ray, maxDistance, layerMask, out var hit))
            {
                hits.Add(hit);
            }
        }

        return [.. hits.OrderBy(h => h.Distance)];
    }

    /// <summary>
    /// The ray of a camera through a screen point, limited to the camera's near and far planes and to the layers
    /// it draws as well as <paramref name="layerMask"/>.
    /// </summary>
    public static bool Raycast(Camera camera, Vector2 screenPoint, out RaycastHit hit, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(screenPoint);
        return Raycast(ray, out hit, camera.RayLength(ray), layerMask & camera.CullingMask);
    }

    /// <summary>Every hit of a camera's ray through a screen point, nearest first, within the camera's planes and layers.</summary>
    public static RaycastHit[] RaycastAll(Camera camera, Vector2 screenPoint, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(screenPoint);
        return RaycastAll(ray, camera.RayLength(ray), layerMask & camera.CullingMask);
    }

    /// <summary>The colliders whose boxes the ray meets, in the order they were enabled.</summary>
    private static List<Collider> CandidatesOn(Ray ray, float maxDistance)
    {
        var candidates = Candidates.Current;
        candidates.Clear();
        Collider.EnabledInWorld.Query(ray, maxDistance, candidates);
        return candidates;
    }

    private static bool TryHit(Collider collider, Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if ((layerMask & (1 << collider.SceneObject.Layer)) == 0
            || !collider.Intersect(ray, out var distance, out var normal)
            || distance > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
        return true;
    }
}
