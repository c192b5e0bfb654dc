/*
 * Checks how the HUD canvas is fitted to the screen: the pure calculation in
 * ResolutionBehaviour.Layout, and the component that applies it when a frame is stepped. Layout
 * turns a screen size and a safe area into a canvas size, a scale and a camera offset. The frame
 * tests set the screen through InputState, step the host, and read the canvas and the camera
 * beneath it.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Engine.World;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class ResolutionBehaviourTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The reference is 1280 by 720. At 2340 by 1080 the height sets the factor, 1080 / 720 = 1.5,
    /// so the width grows to 1560; at 2048 by 1536 the width sets it, the height grows to 960 and
    /// the scale is 720 / 960 = 0.75. A safe area starting at x 100 has its centre at 1220, 50
    /// pixels right of the screen's, so the camera moves by -50 / 1.5 = -33.33. A centred safe area
    /// moves nothing.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1280f, 720f, 1280f, 720f, 1f, 0f, 0f)]
    [InlineData(2340, 1080, 0f, 0f, 2340f, 1080f, 1560f, 720f, 1f, 0f, 0f)]
    [InlineData(2048, 1536, 0f, 0f, 2048f, 1536f, 1280f, 960f, 0.75f, 0f, 0f)]
    [InlineData(2340, 1080, 100f, 0f, 2240f, 1080f, 1493.33f, 720f, 1f, -33.33f, 0f)]
    [InlineData(1920, 1080, 0f, 80f, 1920f, 1000f, 1280f, 666.67f, 1f, 0f, -26.67f)]
    [InlineData(1920, 1080, 0f, 40f, 1920f, 1000f, 1280f, 666.67f, 1f, 0f, 0f)]
    [InlineData(1000, 1000, 0f, 0f, 1000f, 1000f, 1280f, 1280f, 0.5625f, 0f, 0f)]
    public void TheCanvas_IsTheReferenceWidenedOrHeightened_InsideTheSafeArea(
        int width, int height, float safeX, float safeY, float safeWidth, float safeHeight,
        float canvasWidth, float canvasHeight, float scale, float cameraX, float cameraY)
    {
        var (w, h, s, camera) = ResolutionBehaviour.Layout(width, height, new Rect(safeX, safeY, safeWidth, safeHeight));

        Assert.Equal(canvasWidth, w, 2);
        Assert.Equal(canvasHeight, h, 2);
        Assert.Equal(scale, s, 4);
        Assert.Equal(cameraX, camera.X, 2);
        Assert.Equal(cameraY, camera.Y, 2);
    }

    [Fact]
    public void AResizedWindow_IsLaidOutAgainInItsNextFrame_AndTheCameraKeepsItsDepth()
    {
        var canvas = UiFactory.CreateCanvas("HudCanvas");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var layout = canvas.SceneObject.AddComponent<ResolutionBehaviour>();
        var camera = new SceneObject("HudCamera", canvas.SceneObject).AddComponent<Camera>();
        // The offsets of 5 must be replaced by the computed 0, while the depth of -10 has to
        // survive.
        camera.SceneObject.LocalPosition = new Vector3(5f, 5f, -10f);
        _client.Host.Step();
        Assert.Equal(new Vector2(1280f, 720f), canvas.GetComponent<RectTransform>()!.SizeDelta);

        // 1024 by 768 is a 4:3 screen, so the 1280 width needs a height of 960 and a scale of
        // 0.75. Nothing tells the component about the change; it notices during the next frame.
        InputState.Current.SetScreen(1024, 768, 96f);
        _client.Host.Step();

        Assert.Equal(new Vector2(1280f, 960f), canvas.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal(new Vector3(0.75f), layout.SceneObject.LocalScale);
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.SceneObject.LocalPosition);
    }

    [Fact]
    public void WithoutACamera_NothingChanges()
    {
        var canvas = UiFactory.CreateCanvas("HudCanvas");
        canvas.SceneObject.AddComponent<ResolutionBehaviour>();
        // With a camera this screen size gives a scale of 0.75, as the resize test shows, so a
        // scale of one means that the layout was not applied.
        InputState.Current.SetScreen(1024, 768, 96f);
        _client.Host.Step();

        Assert.Equal(Vector3.One, canvas.SceneObject.LocalScale);
    }
}
