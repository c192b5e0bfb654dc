using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class WorldDrawListTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public WorldDrawListTests() => InputState.Current.SetScreen(1000, 500, 96f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Identical_shapes_take_one_draw_call_per_kind_material_and_layer()
    {
        var camera = new SceneObject("camera") { Position = new Vector3(0f, 0f, -50f) }.AddComponent<Camera>();
        var stone = new Material(Shader.Find("Standard")) { Name = "stone" };
        for (var i = 0; i < 1000; i++)
        {
            Shape(PrimitiveShape.Box, new Vector3((i % 40) - 20f, (i / 40) - 12f, i % 7), layer: 0);
        }

        for (var i = 0; i < 30; i++)
        {
            Shape(PrimitiveShape.Box, new Vector3(i - 15f, 0f, 5f), layer: 0).SharedMaterials = [stone];
            Shape(PrimitiveShape.Cylinder, new Vector3(i - 15f, 1f, 5f), layer: 0);
            Shape(PrimitiveShape.Box, new Vector3(i - 15f, 2f, 5f), layer: 8);
        }

        var device = new RecordingRenderDevice();
        WorldRendering.DrawCameras(device);

        Assert.Equal(4, device.DrawCalls);
        Assert.Equal(
            ["ShapeRenderer Box - layer 0 x1000", "ShapeRenderer Box - layer 8 x30", "ShapeRenderer Box stone layer 0 x30", "ShapeRenderer Cylinder - layer 0 x30"],
            device.Batches.Select(b => b.Batch).Order(StringComparer.Ordinal));
        Assert.All(device.Batches, b => Assert.Null(b.Target));
    }

    [Fact]
    public void A_batch_holds_its_renderers_far_ones_first_and_only_those_in_view()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var near = Shape(PrimitiveShape.Sphere, new Vector3(0f, 0f, 5f), layer: 0);
        var far = Shape(PrimitiveShape.Sphere, new Vector3(0f, 0f, 50f), layer: 0);
        var beside = Shape(PrimitiveShape.Sphere, new Vector3(0f, 0f, 20f), layer: 0);
        Shape(PrimitiveShape.Sphere, new Vector3(0f, 0f, -20f), layer: 0);
        var list = new WorldDrawList();

        list.Build(camera);

        var batch = Assert.Single(list.Batches);
        Assert.Equal<Renderer>([far, beside, near], batch.Renderers);
        Assert.Equal([50f, 20f, 5f], list.Ordered.Select(o => o.Distance));
    }

    [Fact]
    public void World_texts_are_in_view_but_take_no_batch_since_they_are_drawn_with_the_labels()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var caption = new SceneObject("caption") { Position = new Vector3(0f, 0f, 8f) }.AddComponent<TextRenderer>();
        caption.Text = "Varnis";
        var sphere = Shape(PrimitiveShape.Sphere, new Vector3(0f, 0f, 6f), layer: 0);
        var list = new WorldDrawList();

        list.Build(camera);

        Assert.Equal<Renderer>([caption, sphere], list.Ordered.Select(o => o.Renderer));
        Assert.Equal<Renderer>([sphere], Assert.Single(list.Batches).Renderers);
    }

    [Fact]
    public void Cameras_that_render_into_textures_draw_before_the_screen_cameras()
    {
        var screen = new SceneObject("screen camera").AddComponent<Camera>();
        screen.Depth = -5f;
        var portrait = new SceneObject("portrait camera").AddComponent<Camera>();
        portrait.Depth = 3f;
        var texture = new RenderTexture(64, 64, "portrait");
        portrait.TargetTexture = texture;
        var hero = Shape(PrimitiveShape.Cylinder, new Vector3(0f, 0f, 5f), layer: 0);

        var device = new RecordingRenderDevice();
        WorldRendering.DrawCameras(device);

        Assert.Equal(["render portrait camera"], device.Commands.Select(c => c.Kind));
        Assert.Equal([(portrait, texture), (screen, (RenderTexture?)null)], device.Batches.Select(b => (b.Camera, b.Target)));
        Assert.All(device.Batches, b => Assert.Equal<Renderer>([hero], b.Renderers));
    }

    private static ShapeRenderer Shape(PrimitiveShape shape, Vector3 position, int layer)
    {
        var renderer = new SceneObject("shape") { Position = position, Layer = layer }.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        return renderer;
    }
}
