using System.Numerics;
using Engine.Events;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>One pointer event of the game view, handed to every listener as a copy.</summary>
public record struct InputStateMouseData
{
    /// <summary>The pointer's movement since the last event, in pixels.</summary>
    public Vector2 Delta { get; set; }

    public RaycastResult Hit { get; set; }

    /// <summary>The pointer is over the game world, not over a window control.</summary>
    public bool OnField { get; set; }

    /// <summary>The pointer's screen position in pixels (z = 0).</summary>
    public Vector3 Position { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Where the press began, in screen pixels (z = 0).</summary>
    public Vector3 StartPosition { get; set; }

    public SceneObject? Target { get; set; }
}
