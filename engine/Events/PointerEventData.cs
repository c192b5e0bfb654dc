using System.Numerics;
using Engine.Objects;

namespace Engine.Events;

/// <summary>The state of one pointer as the event system tracks it from press to release.</summary>
public sealed class PointerEventData : EventData
{
    internal PointerEventData(int pointerId)
    {
        PointerId = pointerId;
    }

    public int PointerId { get; }

    /// <summary>The pointer's screen position this frame.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost thing under the pointer this frame.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The topmost thing under the pointer when it was pressed.</summary>
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>The object the pointer is over (the first with an enter handler or the raw hit).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (a down handler, or else a click handler); null once a drag took over.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object directly under the pointer at the press, whether or not it handles it.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    public SceneObject? PointerClick { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    public IEventCamera? PressEventCamera { get; internal set; }

    public IEventCamera? EnterEventCamera => CurrentRaycast.Camera;

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }

    /// <summary>A drag starts only past the threshold unless a potential-drag handler turns this off.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>1 for a single click, 2 for a double click, counted within <see cref="EventSystem.MultiClickSeconds"/>.</summary>
    public int ClickCount { get; internal set; }

    public float ClickTime { get; internal set; }

    /// <summary>The objects the pointer is inside (from the entered object up to its root).</summary>
    public List<SceneObject> Hovered { get; } = [];

    public bool IsScrolling => ScrollDelta != Vector2.Zero;

    public override string ToString() => $"pointer {PointerId} at {Position}, press {PointerPress?.Name ?? "-"}, drag {PointerDrag?.Name ?? "-"}";
}
