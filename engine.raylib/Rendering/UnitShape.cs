using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A shape's triangles, in the order they are drawn, over corners each stored once: raylib's generated shapes
/// repeat a corner for every triangle it belongs to, and each repeat costs the renderer another vertex to shade.
/// </summary>
internal sealed class UnitShape
{
    private UnitShape(Vector3[] corners, ushort[] triangles)
    {
        Corners = corners;
        Triangles = triangles;
        Sag = SagOf(corners, triangles);
    }

    public IReadOnlyList<Vector3> Corners { get; }

    /// <summary>Three corner indices a triangle.</summary>
    public IReadOnlyList<ushort> Triangles { get; }

    /// <summary>
    /// How far inside a ball one unit across, about the origin, the nearest of the shape's flat faces comes: for a
    /// ball's mesh with its corners on the ball, the most its surface strays from the true ball's.
    /// </summary>
    public float Sag { get; }

    /// <summary>Raylib's ball one unit across, as its own ball mesh has it, triangle for triangle.</summary>
    public static unsafe UnitShape RaylibBall(int rings, int slices)
    {
        var mesh = Rl.GenMeshSphere(0.5f, rings, slices);
        try
        {
            return Welded(mesh.VerticesAs<Vector3>());
        }
        finally
        {
            Rl.UnloadMesh(mesh);
        }
    }

    /// <summary>
    /// The shape of a triangle list, three points a triangle; points alike to the bit are one corner, so that every
    /// triangle keeps exactly the points it had.
    /// </summary>
    public static UnitShape Welded(ReadOnlySpan<Vector3> triangleList)
    {
        if (triangleList.Length % 3 != 0)
        {
            throw new ArgumentException("a triangle list holds three points a triangle", nameof(triangleList));
        }

        var corners = new List<Vector3>();
        var byBits = new Dictionary<(int, int, int), ushort>();
        var triangles = new ushort[triangleList.Length];
        for (var i = 0; i < triangleList.Length; i++)
        {
            var point = triangleList[i];
            var bits = (BitConverter.SingleToInt32Bits(point.X), BitConverter.SingleToInt32Bits(point.Y), BitConverter.SingleToInt32Bits(point.Z));
            if (!byBits.TryGetValue(bits, out var index))
            {
                if (corners.Count > ushort.MaxValue)
                {
                    throw new ArgumentException("more corners than 16-bit indices reach", nameof(triangleList));
                }

                index = (ushort)corners.Count;
                byBits[bits] = index;
                corners.Add(point);
            }

            triangles[i] = index;
        }

        return new UnitShape([.. corners], triangles);
    }

    // A mesh whose corners lie on a ball bounds a convex body, so the point of it nearest to the centre lies on the
    // plane of one of its faces.
    private static float SagOf(Vector3[] corners, ushort[] triangles)
    {
        var nearest = 0.5f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = corners[triangles[i]];
            var normal = Vector3.Cross(corners[triangles[i + 1]] - a, corners[triangles[i + 2]] - a);
            var length = normal.Length();
            if (length > 0f)
            {
                nearest = MathF.Min(nearest, MathF.Abs(Vector3.Dot(normal, a)) / length);
            }
        }

        return 0.5f - nearest;
    }
}
