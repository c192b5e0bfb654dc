/*
 * Checks the conversions between world, viewport and screen space, the rays through screen points,
 * the ordering of cameras and the Euler angle helpers. The constructor fixes the screen at 1000 by
 * 500 pixels, and the expected numbers rely on that 2:1 shape. MakeCamera sets up the projection
 * and pose, and AssertNear compares vectors with a tolerance that grows with their size. Screen
 * points carry their depth along the camera's forward axis in Z, which is what makes the way back
 * to world space possible.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, as field initializers are, so the screen size is
    /// set once the host exists.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public CameraTests() => InputState.Current.SetScreen(1000, 500, 96f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The points lie in front of their cameras, which stand at (2, 10, -6). In the first row the
    /// camera looks along +Z, so a point at z = 8 has a depth of 14.
    /// </summary>
    public static TheoryData<bool, float, float, float, float, float, float> RoundTrips => new()
    {
        // orthographic, size or field of view, tilt, yaw, world x, y, z
        { true, 5f, 0f, 0f, 3f, -2f, 8f },
        { true, 12.5f, 50f, 0f, -40f, 0f, 25f },
        { true, 3f, 90f, 30f, 1f, -10f, 2f },
        { false, 60f, 0f, 0f, 1f, 2f, 10f },
        { false, 30f, 35f, 45f, -5f, -3f, 40f },
        { false, 100f, 60f, -120f, 0.5f, -8f, -3f },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void World_to_screen_and_back_returns_the_point(bool orthographic, float sizeOrFieldOfView, float tilt, float yaw, float x, float y, float z)
    {
        var camera = MakeCamera(orthographic, sizeOrFieldOfView, new Vector3(2f, 10f, -6f), new Vector3(tilt, yaw, 0f));
        var world = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);
        var viewportBack = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world));

        AssertNear(world, back);
        AssertNear(world, viewportBack);
        // Projecting the recovered point again catches an error in depth or pixels that a
        // tolerance in world units could hide.
        AssertNear(screen, camera.WorldToScreenPoint(back));
    }

    [Theory]
    [InlineData(true, 500f, 250f, 0f, 0f)]
    [InlineData(true, 1000f, 500f, 10f, 5f)]
    [InlineData(true, 0f, 0f, -10f, -5f)]
    [InlineData(false, 500f, 500f, 0f, 7f)]
    [InlineData(false, 0f, 250f, -14f, 0f)]
    public void Screen_corners_and_centre_map_to_the_edges_of_the_view(bool orthographic, float screenX, float screenY, float worldX, float worldY)
    {
        // Orthographic size 5 on a 2:1 screen spans 20 by 10; a 90 degree view 7 units away spans 28 by 14.
        var camera = MakeCamera(orthographic, orthographic ? 5f : 90f, Vector3.Zero, Vector3.Zero);

        // Screen Y grows upwards from the bottom left corner. Depth 7 from a camera at the origin
        // facing +Z gives world z = 7, so only X and Y depend on the projection.
        var world = camera.ScreenToWorldPoint(new Vector3(screenX, screenY, 7f));

        AssertNear(new Vector3(worldX, worldY, 7f), world);
    }

    [Fact]
    public void A_camera_looking_straight_down_has_screen_up_along_world_forward()
    {
        var camera = MakeCamera(true, 5f, new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f));

        // The camera hangs 10 units up, so a depth of 10 lands on the plane y = 0. The top edge of
        // the screen is then 5 units along +Z, the orthographic size.
        AssertNear(Vector3.Zero, camera.ScreenToWorldPoint(new Vector3(500f, 250f, 10f)));
        AssertNear(new Vector3(0f, 0f, 5f), camera.ScreenToWorldPoint(new Vector3(500f, 500f, 10f)));
        // Looking straight down is the pole of the Euler angles, where yaw and roll turn about the
        // same axis; the tilt must still read as 90.
        Assert.Equal(90f, camera.Tilt, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ray_through_the_centre_runs_along_the_forward_axis_from_the_near_plane(bool orthographic)
    {
        var camera = MakeCamera(orthographic, 40f, new Vector3(1f, 20f, -5f), new Vector3(50f, 20f, 0f));

        var ray = camera.ScreenPointToRay(new Vector2(500f, 250f));

        AssertNear(camera.Forward, ray.Direction);
        // The origin lies on the near plane and not at the camera itself, so distances along the
        // ray are short by the near clip distance.
        AssertNear(camera.SceneObject.Position + (camera.Forward * camera.NearClipPlane), ray.Origin);
    }

    [Fact]
    public void A_ray_through_any_point_passes_through_that_point_seen_at_any_depth()
    {
        var camera = MakeCamera(false, 45f, new Vector3(0f, 5f, 0f), new Vector3(30f, 10f, 0f));

        var ray = camera.ScreenPointToRay(new Vector2(120f, 420f));
        var far = camera.ScreenToWorldPoint(new Vector3(120f, 420f, 50f));
        // Both points belong to the same pixel, one on the near plane and one 50 units deep, so
        // the line between them must match the ray's direction.
        var toFar = Vector3.Normalize(far - ray.Origin);

        AssertNear(ray.Direction, toFar);
    }

    [Fact]
    public void A_camera_drawing_into_part_of_the_screen_or_a_texture_converts_over_that_part()
    {
        var camera = MakeCamera(true, 5f, Vector3.Zero, Vector3.Zero);
        // The right half covers pixels 500 to 1000, so its centre is at x = 750 and its shape is
        // 500 by 500.
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        var halfScreenCentre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 1f));
        // The same rectangle now applies to the texture: its right half runs from 100 to 200, with
        // the centre at (150, 50). That part is square too, so the aspect stays 1.
        camera.TargetTexture = new RenderTexture(200, 100);
        var textureCentre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 1f));

        AssertNear(new Vector3(750f, 250f, 1f), halfScreenCentre);
        Assert.Equal(1f, camera.Aspect, 4);
        AssertNear(new Vector3(150f, 50f, 1f), textureCentre);
    }

    [Fact]
    public void Cameras_are_listed_by_depth_and_the_main_one_is_the_first_enabled_main_camera()
    {
        var back = MakeCamera(true, 5f, Vector3.Zero, Vector3.Zero);
        back.Depth = 5f;
        var front = MakeCamera(true, 5f, Vector3.Zero, Vector3.Zero);
        front.Depth = -1f;
        front.IsMainCamera = true;
        var hidden = MakeCamera(true, 5f, Vector3.Zero, Vector3.Zero);
        // An inactive object takes its camera out of the list, even though the component itself is
        // still enabled.
        hidden.SceneObject.SetActive(false);

        Assert.Equal([front, back], Camera.AllCameras);
        Assert.Same(front, Camera.Main);

        front.Enabled = false;

        // The remaining camera isn't marked as main, and being the only one enabled doesn't make
        // it so.
        Assert.Null(Camera.Main);
        Assert.Equal([back], Camera.AllCameras);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(50f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(350f, 200f, 90f)]
    [InlineData(10f, 300f, 270f)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var angles = Euler.FromRotation(Euler.ToRotation(new Vector3(x, y, z)));

        // Angles come back between 0 and 360, so 350 must not return as -10, although both
        // describe the same turn.
        Assert.Equal(x, angles.X, 2);
        Assert.Equal(y, angles.Y, 2);
        Assert.Equal(z, angles.Z, 2);
    }

    private static Camera MakeCamera(bool orthographic, float sizeOrFieldOfView, Vector3 position, Vector3 euler)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        if (orthographic)
        {
            // The same argument is half the view's height in world units here and an angle in
            // degrees in the other branch.
            camera.OrthographicSize = sizeOrFieldOfView;
        }
        else
        {
            camera.FieldOfView = sizeOrFieldOfView;
        }

        camera.SceneObject.Position = position;
        camera.SceneObject.Rotation = Euler.ToRotation(euler);
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // The tolerance is a thousandth of the expected length, but at least 0.001. For (750, 250,
        // 1) it is about 0.79 pixels; for the zero vector it is 0.001.
        var tolerance = 1e-3f * MathF.Max(1f, expected.Length());
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
