using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Rendering;
using Engine.World;

namespace Engine.Tests.World;

public sealed class RenderTextureTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_camera_renders_into_its_texture_before_the_screen_and_an_interface_image_shows_that_texture()
    {
        var portrait = new RenderTexture(128, 128, "hero portrait");
        var stage = new SceneObject("stage") { Position = new Vector3(100f, 0f, 0f) };
        var hero = new SceneObject("hero", stage) { LocalPosition = new Vector3(0f, 0f, 5f), Layer = LayerRegistry.NameToLayer("HeroAppear") }.AddComponent<ShapeRenderer>();
        hero.Shape = PrimitiveShape.Cylinder;
        var portraitCamera = new SceneObject("portrait camera", stage).AddComponent<Camera>();
        portraitCamera.SetCullingMask("HeroAppear");
        portraitCamera.TargetTexture = portrait;
        portraitCamera.Depth = 10f;
        var mainCamera = new SceneObject("main camera").AddComponent<Camera>();
        mainCamera.SetCullingMask("Default");
        var castle = new SceneObject("castle") { Position = new Vector3(0f, 0f, 5f) }.AddComponent<ShapeRenderer>();
        var frame = UiFactory.CreateImage("portrait frame", _ui.Canvas().SceneObject, Color.White, new Vector2(128f));
        frame.Texture = portrait;

        var device = new RecordingRenderDevice();
        WorldRendering.DrawCameras(device);
        var items = new List<UiDrawItem>();
        UiDrawList.Build(items);

        Assert.Equal(["render portrait camera"], device.Commands.Select(c => c.Kind));
        Assert.Same(portrait, device.Commands[0].Destination);
        Assert.Equal([(portrait, hero), (null, castle)], device.Batches.Select(b => (b.Target, (ShapeRenderer)Assert.Single(b.Renderers))));
        Assert.Same(portrait, ((Image)items.Single(i => i.Graphic == frame).Graphic).Texture);
    }
}
