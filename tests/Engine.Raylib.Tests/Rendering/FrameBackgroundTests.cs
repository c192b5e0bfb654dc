/*
 * Checks WorldRenderer.ClearedWithFrame, which names the camera whose background the frame's own
 * clear may use, or null when there is none. It considers the first camera that draws to the
 * window and judges that one alone by its clear flags, background alpha, covered area and image
 * effects. Each test builds cameras in a headless host and passes the same 1000 by 500 size that
 * the constructor sets as the screen.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.World;

namespace Engine.Raylib.Tests.Rendering;

public sealed class FrameBackgroundTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// screen size is set.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public FrameBackgroundTests() => InputState.Current.SetScreen(1000, 500, 96f);

    public void Dispose() => _host.Dispose();

    // The frame's clear stands for the first window camera's own only where that camera would have cleared all the
    // window itself, before anything of this frame was drawn on it.
    [Theory]
    [InlineData(CameraClearFlags.SolidColor, 1f, 1f, false, true)]
    [InlineData(CameraClearFlags.Skybox, 1f, 1f, false, true)]
    [InlineData(CameraClearFlags.SolidColor, 0.99f, 1f, false, false)]
    [InlineData(CameraClearFlags.SolidColor, 1f, 0.999f, false, false)]
    [InlineData(CameraClearFlags.DepthOnly, 1f, 1f, false, false)]
    [InlineData(CameraClearFlags.Nothing, 1f, 1f, false, false)]
    [InlineData(CameraClearFlags.SolidColor, 1f, 1f, true, false)]
    public void The_frame_is_cleared_to_the_first_cameras_background_only_when_that_camera_clears_the_whole_window(
        CameraClearFlags flags, float alpha, float width, bool effect, bool cleared)
    {
        var first = Camera("first", depth: 0f, flags, alpha);
        // A width of 0.999 covers 999 of the 1000 columns, and the one left over is enough to
        // refuse the camera.
        first.Rect = new Rect(0f, 0f, width, 1f);
        if (effect)
        {
            first.SceneObject.AddComponent<Effect>();
        }

        // This camera would qualify by itself, so a null result shows that the search does not
        // move on to it.
        Camera("second", depth: 1f, CameraClearFlags.SolidColor, 1f);

        Assert.Equal(cleared ? first : null, WorldRenderer.ClearedWithFrame(Engine.World.Camera.AllCameras, 1000, 500));
    }

    [Fact]
    public void A_camera_that_draws_into_a_picture_is_passed_over_for_the_first_one_drawn_to_the_window()
    {
        // Its lower depth puts it ahead of "window", and its flags and alpha would pass; only the
        // target texture rules it out.
        Camera("picture", depth: -1f, CameraClearFlags.SolidColor, 1f).TargetTexture = new RenderTexture(64, 64);
        var window = Camera("window", depth: 0f, CameraClearFlags.SolidColor, 1f);

        Assert.Same(window, WorldRenderer.ClearedWithFrame(Engine.World.Camera.AllCameras, 1000, 500));
    }

    [Fact]
    public void A_see_through_first_camera_leaves_the_later_opaque_one_to_clear_for_itself()
    {
        Camera("first", depth: 0f, CameraClearFlags.SolidColor, 0.5f);
        Camera("second", depth: 1f, CameraClearFlags.SolidColor, 1f);

        Assert.Null(WorldRenderer.ClearedWithFrame(Engine.World.Camera.AllCameras, 1000, 500));
    }

    /// <summary>
    /// Shares its name with the Camera type, which is why the tests write Engine.World.Camera in
    /// full to reach AllCameras.
    /// </summary>
    private static Camera Camera(string name, float depth, CameraClearFlags flags, float alpha)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.ClearFlags = flags;
        camera.BackgroundColor = new Color(0.2f, 0.3f, 0.4f, alpha);
        return camera;
    }

    /// <summary>
    /// Its presence on the camera is what the effect case needs; the empty body does not matter, as
    /// no frame is rendered.
    /// </summary>
    private sealed class Effect : Behaviour, IImageEffect
    {
        public void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
        }
    }
}
