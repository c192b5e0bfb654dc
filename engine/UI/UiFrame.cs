using System.Numerics;
using Engine.Events;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// Where a rect transform is: the position of its pivot, its scale (pixels per unit for screen canvases, world
/// units per unit for world canvases), its size in units, its pivot and its turn about z (radians, counter-clockwise,
/// its parents' turns included). A world canvas's frame carries the camera that projects it.
/// </summary>
/// <remarks>
/// A turn composes with the parents' as a plain sum of angles, the scale as a product: exact for uniform scales,
/// which is what the interface uses; a stretched parent would shear a turned child, and that shear is left out.
/// </remarks>
internal readonly record struct UiFrame(Vector2 Origin, Vector2 Scale, Vector2 Size, Vector2 Pivot, IEventCamera? Projector = null, float Depth = 0f, float Angle = 0f)
{
    public static readonly UiFrame Identity = new(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f));

    /// <summary>The lower-left corner of the rectangle in its own units, relative to the pivot.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>The turn in degrees, counter-clockwise.</summary>
    public float Degrees => Angle * 180f / MathF.PI;

    public Vector2 ToOuter(Vector2 local) => Origin + Turn(Scale * local, Angle);

    public Vector2 ToLocal(Vector2 outer)
    {
        var unturned = Turn(outer - Origin, -Angle);
        return new(Divide(unturned.X, Scale.X), Divide(unturned.Y, Scale.Y));
    }

    /// <summary>The upright box around the rectangle on the screen.</summary>
    public Rect ScreenRect()
    {
        var a = LocalMin;
        var b = LocalMin + Size;
        if (Projector is null && Angle == 0f)
        {
            var outerA = ToOuter(a);
            var outerB = ToOuter(b);
            return Rect.FromMinMax(Vector2.Min(outerA, outerB), Vector2.Max(outerA, outerB));
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[a, b, new Vector2(a.X, b.Y), new Vector2(b.X, a.Y)])
        {
            var point = ToScreen(ToOuter(corner));
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The rectangle on the screen before its turn: drawn turned by <see cref="Degrees"/> about
    /// <see cref="ScreenPivot"/>, it covers the element. Same as <see cref="ScreenRect"/> for an unturned element.
    /// </summary>
    public Rect UnturnedScreenRect()
    {
        if (Angle == 0f || Projector is not null)
        {
            return ScreenRect();
        }

        var a = Origin + (Scale * LocalMin);
        var b = Origin + (Scale * (LocalMin + Size));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public Vector2 ScreenPivot => ToScreen(Origin);

    /// <summary>Whether a screen point lies on the rectangle itself (not only in its upright box).</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (Projector is not null)
        {
            return ScreenRect().Contains(screenPoint);
        }

        var local = ToLocal(screenPoint);
        var min = LocalMin;
        var max = LocalMin + Size;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    private static Vector2 Turn(Vector2 vector, float angle)
    {
        if (angle == 0f)
        {
            return vector;
        }

        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2((vector.X * cos) - (vector.Y * sin), (vector.X * sin) + (vector.Y * cos));
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    private Vector2 ToScreen(Vector2 outer)
    {
        if (Projector is null)
        {
            return outer;
        }

        var screen = Projector.WorldToScreenPoint(new Vector3(outer, Depth));
        return new Vector2(screen.X, screen.Y);
    }
}
