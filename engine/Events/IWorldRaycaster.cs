using System.Numerics;

namespace Engine.Events;

/// <summary>
/// Casts a screen point into a 3D world (colliders seen by a camera) for the event system, so the pointer
/// reaches world objects that no interface element covers.
/// </summary>
public interface IWorldRaycaster
{
    /// <summary>Adds what the ray through the screen point hits, nearest first.</summary>
    void Raycast(Vector2 screenPosition, List<RaycastResult> results);
}
