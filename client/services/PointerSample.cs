using System.Numerics;
using Engine.Events;

namespace Varnis.Client;

/// <summary>What the hub reads of one pointer event: positions, movements and the current ray cast.</summary>
internal readonly record struct PointerSample(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Vector2 ScrollDelta, RaycastResult Hit = default);
