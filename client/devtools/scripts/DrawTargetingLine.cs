using System.Numerics;
using Engine.Graphics;
using Engine.Loop;
using Engine.Objects;
using Engine.World;

/// <summary>
/// The touch-targeting gesture of a test scene, drawn as three lines by the engine's editor: to the touch (blue), to
/// the checked point (green) and to the target (red). It lives on an invisible cube made on first use.
/// </summary>
public sealed class DrawTargetingLine : Behaviour
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    public bool TouchBegan { get; set; }

    public Vector3 TouchBeginPosition { get; set; }

    public Vector3 CurrentTouchPosition { get; set; }

    public Vector3 CheckPosition { get; set; }

    public Vector3 CurrentTargetPosition { get; set; }

    /// <summary>The one instance, made with its invisible cube when there is none.</summary>
    public static DrawTargetingLine Instance
    {
        get
        {
            var holder = Slot.Current;
            if (holder.Line is { } line && line.IsAlive())
            {
                return line;
            }

            var cube = new SceneObject("DrawTargetingLine");
            var body = cube.AddComponent<ShapeRenderer>();
            body.Shape = PrimitiveShape.Box;
            body.Enabled = false;
            holder.Line = cube.AddComponent<DrawTargetingLine>();
            return holder.Line;
        }
    }

    /// <summary>The stored instance, none made; setting it replaces the stored one.</summary>
    public static DrawTargetingLine? _Instance
    {
        get => Slot.Peek()?.Line;
        set => Slot.Current.Line = value;
    }

    /// <summary>The editor's scene-view aid: the three lines from the touch's start while a touch is on.</summary>
    public void DrawGizmos(Action<Vector3, Vector3, Color> line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (!TouchBegan)
        {
            return;
        }

        line(TouchBeginPosition, CurrentTouchPosition, Color.Blue);
        line(TouchBeginPosition, CheckPosition, Color.Green);
        line(TouchBeginPosition, CurrentTargetPosition, Color.Red);
    }

    private sealed class Holder
    {
        public DrawTargetingLine? Line { get; set; }
    }
}
