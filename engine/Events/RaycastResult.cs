using System.Numerics;
using Engine.Objects;

namespace Engine.Events;

/// <summary>
/// One thing under the pointer: an interface element or a world object. <see cref="WorldPosition"/> and
/// <see cref="Distance"/> are those of the hit point for world hits.
/// </summary>
public readonly record struct RaycastResult(SceneObject? Target, Vector2 ScreenPosition, Vector3 WorldPosition, float Distance, IEventCamera? Camera, bool IsInterface)
{
    public bool IsValid => Target is not null;
}
