using System.Numerics;
using Camera = Engine.World.Camera;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Ball meshes from coarse to fine, and which of them a ball needs for its size on screen: the coarsest whose
/// surface strays from the true ball's by less than half a pixel anywhere on it, so that at most the pixels along
/// its outline differ. The renderer places and sets up every triangle of a ball, the far side's too, so a small
/// ball drawn with the finest mesh spends most of that on triangles a pixel cannot show. The finest is the mesh
/// every ball had before; a ball too near or too large for it keeps it.
/// </summary>
internal sealed class BallDetail(IReadOnlyList<UnitShape> coarseToFine) : IDisposable
{
    private const float MostStray = 0.5f;

    private readonly MergedShapePool[] _pools = [.. coarseToFine.Select(shape => new MergedShapePool(() => shape))];
    private readonly float[] _sags = [.. coarseToFine.Select(shape => shape.Sag)];

    /// <summary>
    /// The most pixels that a length of one in the ball's own space (where it is one unit across) spans on the
    /// camera's screen, anywhere on the ball and in any direction; infinite when the ball reaches the near plane.
    /// </summary>
    public static float PixelsPerUnit(Camera camera, in Matrix4x4 placement)
    {
        var stretch = Stretch(placement);
        var height = camera.PixelRect.Height;
        if (camera.Orthographic)
        {
            return camera.OrthographicSize > 0f ? stretch * height / (2f * camera.OrthographicSize) : float.PositiveInfinity;
        }

        var eye = camera.SceneObject;
        var nearest = Vector3.Dot(placement.Translation - eye.Position, camera.Forward) - (stretch / 2f);
        if (!(nearest > camera.NearClipPlane))
        {
            return float.PositiveInfinity;
        }

        // Away from the middle of the view a step is drawn longer than in it, by at most the slant to a corner.
        var tanHalfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanHalfWidth = tanHalfHeight * camera.Aspect;
        var slant = MathF.Sqrt(1f + (tanHalfHeight * tanHalfHeight) + (tanHalfWidth * tanHalfWidth));
        return stretch * slant * height / (2f * nearest * tanHalfHeight);
    }

    /// <summary>
    /// At least the most that the placement lengthens any step, and exactly that when it only turns and scales
    /// alike on all axes: the square root of a bound (each row's sum of magnitudes) on the largest eigenvalue of
    /// the axes' products.
    /// </summary>
    public static float Stretch(in Matrix4x4 placement)
    {
        var x = new Vector3(placement.M11, placement.M12, placement.M13);
        var y = new Vector3(placement.M21, placement.M22, placement.M23);
        var z = new Vector3(placement.M31, placement.M32, placement.M33);
        var xy = MathF.Abs(Vector3.Dot(x, y));
        var xz = MathF.Abs(Vector3.Dot(x, z));
        var yz = MathF.Abs(Vector3.Dot(y, z));
        var bound = MathF.Max(x.LengthSquared() + xy + xz, MathF.Max(xy + y.LengthSquared() + yz, xz + yz + z.LengthSquared()));
        return MathF.Sqrt(bound);
    }

    /// <summary>
    /// The coarsest level, of meshes that sag as much as <paramref name="coarseToFine"/> says, that strays less than
    /// half a pixel at that many pixels a unit; the finest when none does.
    /// </summary>
    public static int LevelFor(ReadOnlySpan<float> coarseToFine, float pixelsPerUnit)
    {
        for (var level = 0; level < coarseToFine.Length - 1; level++)
        {
            if (coarseToFine[level] * pixelsPerUnit < MostStray)
            {
                return level;
            }
        }

        return coarseToFine.Length - 1;
    }

    public int LevelFor(float pixelsPerUnit) => LevelFor(_sags, pixelsPerUnit);

    public MergedShapePool Pool(int level) => _pools[level];

    public void BeginFrame()
    {
        foreach (var pool in _pools)
        {
            pool.BeginFrame();
        }
    }

    public void Dispose()
    {
        foreach (var pool in _pools)
        {
            pool.Dispose();
        }
    }
}
