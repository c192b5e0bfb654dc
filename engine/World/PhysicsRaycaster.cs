using System.Numerics;
using Engine.Events;

namespace Engine.World;

/// <summary>
/// Lets the event system's pointer reach the colliders a camera sees: add one to
/// <see cref="EventSystem.WorldRaycasters"/> per camera whose world takes clicks.
/// </summary>
public sealed class PhysicsRaycaster(Camera camera) : IWorldRaycaster
{
    public Camera Camera { get; } = camera ?? throw new ArgumentNullException(nameof(camera));

    /// <summary>The layers hit, besides the camera's culling mask.</summary>
    public int EventMask { get; set; } = Physics.DefaultRaycastLayers;

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (Camera.IsDestroyed || !Camera.IsActiveAndEnabled || !Camera.PixelRect.Contains(screenPosition))
        {
            return;
        }

        foreach (var hit in Physics.RaycastAll(Camera, screenPosition, EventMask))
        {
            results.Add(new RaycastResult(hit.SceneObject, screenPosition, hit.Point, hit.Distance, Camera, IsInterface: false));
        }
    }
}
