using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class RendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_camera_collects_the_enabled_renderers_on_active_objects_of_the_layers_it_draws()
    {
        var camera = new SceneObject("camera") { Position = new Vector3(0f, 0f, -10f) }.AddComponent<Camera>();
        camera.CullingMask = (1 << 0) | (1 << 8);
        var shown = Shape("castle", layer: 0);
        var onOtherLayer = Shape("ui", layer: 5);
        var disabled = Shape("disabled", layer: 0);
        disabled.Enabled = false;
        var hidden = Shape("hidden", layer: 8);
        hidden.SceneObject.SetActive(false);
        var sprite = new SceneObject("flag") { Layer = 8 }.AddComponent<SpriteRenderer>();

        var drawn = new List<Renderer>();
        camera.CollectRenderers(drawn);

        Assert.Equal([shown, sprite], drawn);
        Assert.DoesNotContain(onOtherLayer, drawn);
    }

    [Fact]
    public void Line_points_kept_in_local_space_follow_the_object()
    {
        var line = new SceneObject("route") { Position = new Vector3(10f, 0f, 0f), LocalScale = new Vector3(2f, 2f, 2f) }.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([Vector3.Zero, Vector3.UnitZ]);

        Assert.Equal([new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 2f)], line.GetWorldPositions());
    }

    // The culling reads a line's bounds from its points placed in the world; a line given new points of the same
    // count (a route line shown for the next march) must be bounded by those, each time.
    [Fact]
    public void A_lines_bounds_hold_its_points_in_the_world_and_its_width_again_after_new_points_twice()
    {
        var line = new SceneObject("route") { Position = new Vector3(10f, 0f, 0f), LocalScale = new Vector3(2f, 2f, 2f) }.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Width = 1f;
        line.SetPositions([Vector3.Zero, Vector3.UnitZ]);
        var first = line.Bounds;
        line.SetPositions([new Vector3(1f, 0f, -1f), new Vector3(-2f, 1f, 3f)]);
        var second = line.Bounds;
        line.SetPositions([new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 0f)]);

        Assert.Equal(new Bounds(new Vector3(9.5f, -0.5f, -0.5f), new Vector3(10.5f, 0.5f, 2.5f)), first);
        Assert.Equal(new Bounds(new Vector3(5.5f, -0.5f, -2.5f), new Vector3(12.5f, 2.5f, 6.5f)), second);
        Assert.Equal(new Bounds(new Vector3(9.5f, 3.5f, -0.5f), new Vector3(10.5f, 4.5f, 0.5f)), line.Bounds);
        Assert.Equal([new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 0f)], line.GetPositions());
    }

    [Fact]
    public void Changing_the_point_count_keeps_the_first_points_and_a_copy_keeps_points_of_its_own()
    {
        var line = new SceneObject("route").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]);
        line.PositionCount = 2;
        line.PositionCount = 3;

        var copy = SceneObject.Instantiate(line.SceneObject).GetComponent<LineRenderer>()!;
        copy.SetPosition(0, new Vector3(5f, 5f, 5f));

        Assert.Equal([Vector3.UnitX, Vector3.UnitY, Vector3.Zero], line.GetPositions());
        Assert.Equal(new Vector3(5f, 5f, 5f), copy.GetPosition(0));
        Assert.Equal(Vector3.UnitY, copy.GetPosition(1));
    }

    private static ShapeRenderer Shape(string name, int layer)
    {
        var renderer = new SceneObject(name) { Layer = layer }.AddComponent<ShapeRenderer>();
        renderer.Model = "models/" + name;
        return renderer;
    }
}
