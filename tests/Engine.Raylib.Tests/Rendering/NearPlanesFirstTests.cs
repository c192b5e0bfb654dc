/*
 * Checks the order NearPlanesFirst gives a batch of flat planes: nearest to the eye first when
 * that order is certain, otherwise as the batch had them. It sorts only for an orthographic eye
 * that does not see the planes edge on, and only when the planes are parallel. Planes too close in
 * depth count as one layer and keep their batch order. The tests build planes and cameras with the
 * helpers below and compare the names in the order returned.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.World;

namespace Engine.Raylib.Tests.Rendering;

public sealed class NearPlanesFirstTests : IDisposable
{
    /// <summary>
    /// Lives as long as the test instance, so it is there while scene objects are made, and is
    /// disposed after each test.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly NearPlanesFirst _order = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Flats_over_the_ground_come_before_it_those_of_one_height_in_the_batchs_order()
    {
        var camera = Camera(pitchDegrees: 90f);
        var plaza = Plane("plaza", 0.01f);
        var ground = Plane("ground", 0f);
        var road = Plane("road", 0.01f);
        var plot = Plane("plot", 0.03f);
        var harbour = Plane("harbour", 0.02f);

        // Plaza and road share height 0.01, so they stay in the order given, although harbour and
        // plot move ahead of them.
        Assert.Equal(["plot", "harbour", "plaza", "road", "ground"], Names(_order.Order([plaza, ground, road, plot, harbour], camera)));

        // Reused for the next batch, from the other side: the lowest is the nearest.
        var under = Camera(pitchDegrees: -90f);
        // The eye is still at height 20 but looks up, so the direction of view decides which plane
        // is nearer, not the distance from the eye. This batch is also one shorter, so nothing of
        // the last one may remain.
        Assert.Equal(["ground", "plaza", "road", "harbour"], Names(_order.Order([plaza, road, ground, harbour], under)));
    }

    // Near 0 and far 2^20 make the 24-bit depth buffer's 16-step gap one unit for an eye looking straight down, half
    // a unit for one 30 degrees over the ground: planes closer than that form one layer in the batch's order.
    [Theory]
    [InlineData(90f, 0.9f, false)]
    [InlineData(90f, 1.1f, true)]
    [InlineData(30f, 0.4f, false)]
    [InlineData(30f, 0.6f, true)]
    public void Planes_the_depth_buffer_might_not_tell_apart_keep_the_batchs_order(float pitchDegrees, float apart, bool nearFirst)
    {
        var camera = Camera(pitchDegrees);
        camera.NearClipPlane = 0f;
        // A 24-bit step is 2^20 / 2^24 = 1/16 unit, so 16 steps make one. Along the view, planes
        // lie their height difference divided by the sine of the pitch apart: at 30 degrees, 0.4
        // gives 0.8, too close, and 0.6 gives 1.2, enough.
        camera.FarClipPlane = 1 << 20;
        var low = Plane("low", 5f);
        var high = Plane("high", 5f + apart);

        // The batch lists the farther plane first, so a sort shows as a swap.
        Assert.Equal(nearFirst ? ["high", "low"] : ["low", "high"], Names(_order.Order([low, high], camera)));
    }

    [Fact]
    public void A_plane_turned_against_the_others_a_perspective_eye_or_one_seeing_the_planes_edge_on_keeps_the_batchs_order()
    {
        var low = Plane("low", 0f);
        var high = Plane("high", 1f);
        var tilted = Plane("tilted", 2f);
        // About half a degree is enough to count as not parallel, and one such plane keeps the
        // whole batch unsorted, low and high included.
        tilted.SceneObject.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.01f);
        var perspective = Camera(pitchDegrees: 90f);
        perspective.Orthographic = false;

        Assert.Equal(["low", "high", "tilted"], Names(_order.Order([low, high, tilted], Camera(pitchDegrees: 90f))));
        Assert.Equal(["low", "high"], Names(_order.Order([low, high], perspective)));
        Assert.Equal(["low", "high"], Names(_order.Order([low, high], Camera(pitchDegrees: 0f))));
        // The same two planes do swap under a straight-down orthographic eye, so the cases above
        // are held back by their own conditions.
        Assert.Equal(["high", "low"], Names(_order.Order([low, high], Camera(pitchDegrees: 90f))));
    }

    [Fact]
    public void Planes_under_a_turned_and_scaled_parent_are_layered_along_their_own_normal()
    {
        // The scale of 3 along the planes' up axis stretches the local height 1 of "front" to 3.
        var parent = new SceneObject("parent") { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), LocalScale = new Vector3(2f, 3f, 1f) };
        var back = Plane("back", 0f, parent);
        var front = Plane("front", 1f, parent);

        // The parent turns the planes' up to the world's +z, "front" to z = 3: an eye looking along +z sees "back" (at z = 0) first.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = true;

        Assert.Equal(["back", "front"], Names(_order.Order([front, back], camera)));
    }

    /// <summary>
    /// An orthographic eye at height 20. Pitch turns it about the x axis from looking along +z: 90
    /// looks straight down, -90 straight up, 0 level.
    /// </summary>
    private static Camera Camera(float pitchDegrees)
    {
        var camera = new SceneObject("camera") { Position = new Vector3(0f, 20f, 0f), Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathF.PI / 180f) }.AddComponent<Camera>();
        camera.Orthographic = true;
        return camera;
    }

    /// <summary>
    /// The height is local, so a parent's turn and scale apply to it; without a parent it is the
    /// world height.
    /// </summary>
    private static ShapeRenderer Plane(string name, float height, SceneObject? parent = null)
    {
        var plane = new SceneObject(name, parent) { LocalPosition = new Vector3(0f, height, 0f) }.AddComponent<ShapeRenderer>();
        plane.Shape = PrimitiveShape.Plane;
        plane.Size = new Vector3(10f, 1f, 10f);
        return plane;
    }

    private static string[] Names(IReadOnlyList<Renderer> planes) => [.. planes.Select(static plane => plane.SceneObject.Name)];
}
