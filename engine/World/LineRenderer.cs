using System.Numerics;
using Engine.Graphics;

namespace Engine.World;

/// <summary>A strip through a list of points, its width and colour running from the first point to the last.</summary>
public sealed class LineRenderer : Renderer
{
    // Not readonly: a clone gets a copy of its own in OnCloned.
    private Vector3[] _positions = [];

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    /// <summary>Reads the start width; setting it sets both widths.</summary>
    public float Width
    {
        get => StartWidth;
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Points are world positions; otherwise they are in the object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The texture's resource path; empty for a plain strip.</summary>
    public string Texture { get; set; } = string.Empty;

    /// <summary>Shifts the texture along the strip (x) and across it (y), in texture lengths; scrolling it animates the line.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Growing the count adds points at the origin; shrinking it drops the last points.</summary>
    public int PositionCount
    {
        get => _positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Array.Resize(ref _positions, value);
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions) => _positions = positions.ToArray();

    public Vector3[] GetPositions() => [.. _positions];

    /// <summary>The points in world space, whichever space they are kept in.</summary>
    public Vector3[] GetWorldPositions()
    {
        if (UseWorldSpace)
        {
            return GetPositions();
        }

        var toWorld = SceneObject.LocalToWorldMatrix;
        return [.. _positions.Select(p => Vector3.Transform(p, toWorld))];
    }

    protected internal override void OnCloned() => _positions = [.. _positions];
}
