using System.Numerics;

namespace Varnis.Client;

/// <summary>
/// A component whose object (or its children's colliders) answers taps on the kingdom map by itself: a site's pick
/// box, a walker, a march's models, the palace. The map's picker hands it the tap when its collider owns the ray.
/// </summary>
public interface IMapTapTaker
{
    /// <summary>Handles a tap that met the object at a world point; false lets the tap through to what lies behind.</summary>
    bool Take(Vector3 point);
}
