using System.Numerics;
using Engine.Graphics;

namespace Engine.World;

/// <summary>A strip through a list of points, its width and colour running from the first point to the last.</summary>
public sealed class LineRenderer : Renderer
{
    // Not readonly: a clone gets a copy of its own in OnCloned.
    private Vector3[] _positions = [];

    public float StartWidth
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = 1f;

    public float EndWidth
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = 1f;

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
    public bool UseWorldSpace
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = true;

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
            BoundsChanged();
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        _positions[index] = position;
        BoundsChanged();
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // The points are kept in an array of their own, the same one while their count stays.
        if (_positions.Length == positions.Length)
        {
            positions.CopyTo(_positions);
        }
        else
        {
            _positions = positions.ToArray();
        }

        BoundsChanged();
    }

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

    public override Bounds Bounds
    {
        get
        {
            if (_positions.Length == 0)
            {
                return new Bounds(SceneObject.Position, SceneObject.Position);
            }

            // Each point is placed in the world as it is read: the culling asks for the bounds of every line.
            var toWorld = UseWorldSpace ? Matrix4x4.Identity : SceneObject.LocalToWorldMatrix;
            var first = Vector3.Transform(_positions[0], toWorld);
            var box = new Bounds(first, first);
            foreach (var position in _positions)
            {
                var point = Vector3.Transform(position, toWorld);
                box = box.Encapsulate(new Bounds(point, point));
            }

            return box.Expand(MathF.Max(StartWidth, EndWidth) / 2f);
        }
    }

    protected internal override void OnCloned() => _positions = [.. _positions];
}
