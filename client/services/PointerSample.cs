using System.Numerics;
using Engine.Events;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>What the hub reads of one pointer event: positions, movements, the current ray cast and the object the pointer is over.</summary>
internal readonly record struct PointerSample(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Vector2 ScrollDelta, RaycastResult Hit = default, SceneObject? Entered = null);
