using System.Numerics;
using Engine.Events;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// Where a rect transform is: the position of its pivot, its scale (pixels per unit for screen canvases, world
/// units per unit for world canvases), its size in units and its pivot. A world canvas's frame carries the camera
/// that projects it.
/// </summary>
internal readonly record struct UiFrame(Vector2 Origin, Vector2 Scale, Vector2 Size, Vector2 Pivot, IEventCamera? Projector = null, float Depth = 0f)
{
    public static readonly UiFrame Identity = new(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f));

    /// <summary>The lower-left corner of the rectangle in its own units, relative to the pivot.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    public Vector2 ToOuter(Vector2 local) => Origin + (Scale * local);

    public Vector2 ToLocal(Vector2 outer) => new(Divide(outer.X - Origin.X, Scale.X), Divide(outer.Y - Origin.Y, Scale.Y));

    public Rect ScreenRect()
    {
        var a = ToOuter(LocalMin);
        var b = ToOuter(LocalMin + Size);
        if (Projector is null)
        {
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[a, b, new Vector2(a.X, b.Y), new Vector2(b.X, a.Y)])
        {
            var screen = Projector.WorldToScreenPoint(new Vector3(corner, Depth));
            var point = new Vector2(screen.X, screen.Y);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.FromMinMax(min, max);
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
