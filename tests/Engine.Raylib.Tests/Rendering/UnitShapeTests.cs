using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class UnitShapeTests
{
    [Fact]
    public void Triangles_keep_their_points_in_order_over_corners_stored_once()
    {
        var (a, b, c, d) = (new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0f));
        Vector3[] list = [a, b, c, c, b, d, d, b, c];

        var shape = UnitShape.Welded(list);

        Assert.Equal([a, b, c, d], shape.Corners);
        Assert.Equal([0, 1, 2, 2, 1, 3, 3, 1, 2], shape.Triangles.Select(i => (int)i));
    }

    // Zero and minus zero are one point to a comparison but two bit patterns: only alike bits are merged, so no
    // triangle's point changes even in its last bit.
    [Fact]
    public void Points_equal_but_not_alike_to_the_bit_stay_apart()
    {
        Vector3[] list = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(-0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)];

        var shape = UnitShape.Welded(list);

        Assert.Equal(4, shape.Corners.Count);
        Assert.Equal([0, 1, 2, 3, 1, 2], shape.Triangles.Select(i => (int)i));
        Assert.True(float.IsNegative(shape.Corners[3].X));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_list_that_is_not_whole_triangles_is_refused(int points)
    {
        var list = new Vector3[points];

        Assert.Throws<ArgumentException>(() => UnitShape.Welded(list));
    }

    // An octahedron with its corners on the ball one unit across: each face's plane lies 0.5 / sqrt 3 from the centre.
    // A flat triangle among the faces has no plane and counts for nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_balls_mesh_sags_as_far_in_as_its_nearest_face(bool withFlatTriangle)
    {
        Vector3[] axes = [new(0.5f, 0f, 0f), new(0f, 0.5f, 0f), new(0f, 0f, 0.5f)];
        var list = new List<Vector3>();
        foreach (var sx in (int[])[1, -1])
        {
            foreach (var sy in (int[])[1, -1])
            {
                foreach (var sz in (int[])[1, -1])
                {
                    list.AddRange([axes[0] * sx, axes[1] * sy, axes[2] * sz]);
                }
            }
        }

        if (withFlatTriangle)
        {
            list.AddRange([axes[0], axes[0], axes[1]]);
        }

        var shape = UnitShape.Welded([.. list]);

        Assert.Equal(0.5f - (0.5f / MathF.Sqrt(3f)), shape.Sag, 1e-6f);
    }
}
