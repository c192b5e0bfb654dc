using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.World;

namespace Engine.Raylib.Tests.Rendering;

public sealed class BallDetailTests
{
    // Meshes sagging a quarter, a tenth and a twentieth of a unit are good up to 2, 5 and (the finest) any number
    // of pixels a unit; one exactly at half a pixel astray is not good enough.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1.99f, 0)]
    [InlineData(2f, 1)]
    [InlineData(2.01f, 1)]
    [InlineData(4.99f, 1)]
    [InlineData(5.01f, 2)]
    [InlineData(500f, 2)]
    [InlineData(float.PositiveInfinity, 2)]
    public void A_ball_takes_the_coarsest_mesh_that_strays_less_than_half_a_pixel(float pixelsPerUnit, int level)
    {
        Assert.Equal(level, BallDetail.LevelFor([0.25f, 0.1f, 0.05f], pixelsPerUnit));
    }

    // A camera 720 pixels high; the eye is moved first, so the depth is not the ball's own distance from the origin.
    // Perspective: 60 degrees high and 16:9, a step at the view's corner is drawn about 1.545 times as long as in
    // its middle, and the ball's nearest point is half its size nearer than its centre.
    [Theory]
    [InlineData(false, 10f, 1f, 101.403f)]
    [InlineData(false, 20f, 2f, 101.403f)]
    [InlineData(false, 20f, 1f, 49.401f)]
    [InlineData(false, 0.81f, 1f, 3107.51f)]
    [InlineData(false, 0.795f, 1f, float.PositiveInfinity)]
    [InlineData(false, 0.79f, 1f, float.PositiveInfinity)]
    [InlineData(true, 10f, 0.3f, 21.6f)]
    [InlineData(true, 300f, 0.3f, 21.6f)]
    public void The_pixels_a_unit_spans_bound_the_ball_where_it_is_drawn_largest(bool orthographic, float depth, float size, float pixels)
    {
        using var host = new HeadlessHost();
        var eye = new SceneObject("eye") { Position = new Vector3(3f, 1f, -7f) };
        var camera = eye.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(1280, 720);
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5f;
        camera.NearClipPlane = 0.3f;
        var placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(new Vector3(3f, 1f, -7f + depth));

        var found = BallDetail.PixelsPerUnit(camera, placement);

        if (float.IsPositiveInfinity(pixels))
        {
            Assert.True(float.IsPositiveInfinity(found), $"found {found}");
        }
        else
        {
            Assert.Equal(pixels, found, pixels * 1e-4f);
        }
    }

    // The bound is exact for turns and scales alike on all axes, and never below the longest any step is made.
    [Theory]
    [InlineData(2f, 2f, 2f, 0f, 2f)]
    [InlineData(2f, 2f, 2f, 0.7f, 2f)]
    [InlineData(1f, 3f, 2f, 0f, 3f)]
    [InlineData(-1f, 1f, 1f, 0.7f, 1f)]
    public void A_placements_stretch_is_its_longest_step_when_it_only_turns_and_scales(float x, float y, float z, float turn, float stretch)
    {
        var placement = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateFromYawPitchRoll(turn, turn / 2f, turn / 3f) * Matrix4x4.CreateTranslation(5f, 6f, 7f);

        Assert.Equal(stretch, BallDetail.Stretch(placement), 1e-5f);
    }

    [Fact]
    public void A_sheared_placements_stretch_is_not_below_its_longest_step()
    {
        // Its longest step is lengthened 1 + sqrt 2 times (the larger singular value of [[1, 2], [0, 1]]).
        var shear = Matrix4x4.Identity with { M21 = 2f };

        var stretch = BallDetail.Stretch(shear);

        Assert.InRange(stretch, 1f + MathF.Sqrt(2f) - 1e-5f, 3f);
    }
}
