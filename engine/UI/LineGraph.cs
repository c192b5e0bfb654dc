using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A polyline in its rectangle: each point's x and y run from the ranges' minimum (left, bottom) to their maximum
/// (right, top), drawn in the graphic's colour. Points outside the ranges are clamped to the edge.
/// </summary>
public sealed class LineGraph : Graphic
{
    private Vector2[] _points = [];

    public IReadOnlyList<Vector2> Points => _points;

    public Vector2 XRange { get; set => Restyle(ref field, value); } = new(0f, 1f);

    public Vector2 YRange { get; set => Restyle(ref field, value); } = new(0f, 1f);

    /// <summary>The line's width in units of the canvas.</summary>
    public float Thickness { get; set => Restyle(ref field, value); } = 3f;

    public void SetPoints(IEnumerable<Vector2> points)
    {
        _points = [.. points];
        Restyled();
    }

    /// <summary>Where a point lies in the rectangle, 0 to 1 on each axis.</summary>
    public Vector2 Normalized(Vector2 point) => new(Fraction(point.X, XRange), Fraction(point.Y, YRange));

    private static float Fraction(float value, Vector2 range) =>
        range.Y > range.X && float.IsFinite(value) ? Math.Clamp((value - range.X) / (range.Y - range.X), 0f, 1f) : 0f;
}
