/*
 * Tests ray casts against box colliders: nearest hit, distance limit, layer masks, collider state,
 * transforms and casts through a camera. The constructor lines up four boxes on the +z axis, each
 * on its own layer, and most tests cast from the origin along that line, so the name and distance
 * of the hit tell which boxes were passed over. Tests that change a box or add others do not
 * affect the rest, since the test framework builds a new instance, with a new host and new boxes,
 * for each case.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// The test of masks by name relies on these indexes being the layers that the names "Water"
    /// and "UI" resolve to.
    /// </summary>
    private const int Water = 4;
    private const int Ui = 5;

    private readonly HeadlessHost _host = new();

    public PhysicsTests()
    {
        // Along the +z ray from the origin: a unit box at z 5 (Default layer), a wide one at z 10 (Water), a
        // flat panel at z 20 (UI) and one at z 30 on "Ignore Raycast".
        Box("near", new Vector3(0f, 0f, 5f), Vector3.One, 0);
        Box("water", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 2f), Water);
        Box("panel", new Vector3(0f, 0f, 20f), new Vector3(3f, 3f, 0f), Ui);
        Box("ignored", new Vector3(0f, 0f, 30f), Vector3.One, 2);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Expected distances are to the front face: the unit box at z 5 starts at 4.5, the box 2 deep
    /// at z 10 starts at 9, and the flat panel is met at 20 itself. The limit is inclusive, so 4.5
    /// still hits where 4.4 misses. A mask of 0 matches no layer, and with both Water and Ui set
    /// the nearer of the two wins whatever the bit order.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, Physics.DefaultRaycastLayers, "near", 4.5f)]
    [InlineData(4.4f, Physics.DefaultRaycastLayers, null, 0f)]
    [InlineData(4.5f, Physics.DefaultRaycastLayers, "near", 4.5f)]
    [InlineData(100f, 1 << Water, "water", 9f)]
    [InlineData(100f, (1 << Water) | (1 << Ui), "water", 9f)]
    [InlineData(100f, 1 << Ui, "panel", 20f)]
    [InlineData(15f, 1 << Ui, null, 0f)]
    [InlineData(100f, Physics.AllLayers, "near", 4.5f)]
    [InlineData(100f, 1 << 2, "ignored", 29.5f)]
    [InlineData(100f, 0, null, 0f)]
    public void A_ray_cast_hits_the_nearest_collider_within_its_distance_on_its_layers(float maxDistance, int mask, string? expected, float distance)
    {
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        var hit = Physics.Raycast(ray, out var info, maxDistance, mask);

        Assert.Equal(expected is not null, hit);
        if (hit)
        {
            Assert.Equal(expected, info.SceneObject.Name);
            Assert.Equal(distance, info.Distance, 4);
            // The ray starts at the origin with a unit direction, so the hit point's z equals the
            // distance; the normal points back towards the ray's start.
            Assert.Equal(new Vector3(0f, 0f, distance), info.Point);
            Assert.Equal(-Vector3.UnitZ, info.Normal);
        }
    }

    [Theory]
    [InlineData(new[] { "Water" }, "water")]
    [InlineData(new[] { "UI", "Water" }, "water")]
    [InlineData(new[] { "UI" }, "panel")]
    [InlineData(new[] { "NoSuchLayer" }, null)]
    public void A_mask_may_be_given_by_layer_names(string[] layers, string? expected)
    {
        var hit = Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var info, 100f, layers);

        Assert.Equal(expected, hit ? info.SceneObject.Name : null);
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first()
    {
        var hits = Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, Physics.AllLayers);

        Assert.Equal(["near", "water", "panel", "ignored"], hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Disabled_colliders_and_colliders_on_inactive_objects_are_not_hit_until_they_are_back()
    {
        var near = SceneObject.FindByName("near")!;
        near.GetComponent<BoxCollider>()!.Enabled = false;
        var water = SceneObject.FindByName("water")!;
        water.SetActive(false);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // With the first two boxes out, one by its component and the other by its object, the next
        // along the ray is the panel at z 20.
        Physics.Raycast(ray, out var whileOff, 100f, Physics.AllLayers);
        near.GetComponent<BoxCollider>()!.Enabled = true;
        water.SetActive(true);
        // The Water mask keeps the near box, which is enabled again and stands in front, from
        // taking this hit.
        Physics.Raycast(ray, out var afterwards, 100f, 1 << Water);

        Assert.Equal("panel", whileOff.SceneObject.Name);
        Assert.Equal("water", afterwards.SceneObject.Name);
    }

    [Fact]
    public void A_ray_starting_inside_a_box_does_not_hit_that_box()
    {
        // The origin is the centre of the near box, so the first box the ray enters from outside
        // is the water at z 9.
        var hit = Physics.Raycast(new Ray(new Vector3(0f, 0f, 5f), Vector3.UnitZ), out var info, 100f, Physics.AllLayers);

        Assert.True(hit);
        Assert.Equal("water", info.SceneObject.Name);
    }

    [Fact]
    public void A_box_turns_and_scales_with_its_object_and_its_parent()
    {
        var parent = new SceneObject("parent") { LocalScale = new Vector3(2f, 2f, 2f), Position = new Vector3(50f, 0f, 0f) };
        var child = Box("child", Vector3.Zero, Vector3.One, 0);
        // With worldPositionStays false the child's local position of zero counts from the parent,
        // which puts the box at x 50 and under the parent's scale of 2.
        child.SetParent(parent, worldPositionStays: false);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        child.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0f, 0f);

        // The box spans 2 in world units; turned 45 degrees its corner points at a ray along -x from x 60.
        var hit = Physics.Raycast(new Ray(new Vector3(60f, 0f, 0f), -Vector3.UnitX), out var info, 100f, Physics.AllLayers);

        Assert.True(hit);
        Assert.Equal("child", info.SceneObject.Name);
        // Half the diagonal of a square of side 2 is the square root of 2, so the corner is at x
        // 51.414 and the ray from x 60 meets it after about 8.586.
        Assert.Equal(10f - MathF.Sqrt(2f), info.Distance, 3);
    }

    [Fact]
    public void A_camera_ray_cast_keeps_to_the_layers_the_camera_draws_and_its_far_plane()
    {
        InputState.Current.SetScreen(800, 600, 96f);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 12f;
        // The middle of the 800 by 600 screen gives a ray straight along +z from the camera, down
        // the row of boxes.
        var centre = new Vector2(400f, 300f);

        Physics.Raycast(camera, centre, out var all);
        // Clearing bit 0 drops the Default layer and with it the near box, so the water at z 9 is
        // hit, inside the far plane at 12.
        camera.CullingMask = ~1;
        var onlyWater = Physics.Raycast(camera, centre, out var water);
        // The mask still hides the near box at 4.5, and the water at z 9 now lies past the far
        // plane, so nothing is left to hit.
        camera.FarClipPlane = 5f;
        var beyondFar = Physics.Raycast(camera, centre, out _);

        Assert.Equal("near", all.SceneObject.Name);
        Assert.True(onlyWater);
        Assert.Equal("water", water.SceneObject.Name);
        Assert.False(beyondFar);
    }

    private static SceneObject Box(string name, Vector3 position, Vector3 size, int layer)
    {
        var box = new SceneObject(name) { Position = position, Layer = layer };
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
