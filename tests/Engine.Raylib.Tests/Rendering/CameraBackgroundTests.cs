using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.World;

namespace Engine.Raylib.Tests.Rendering;

public sealed class CameraBackgroundTests
{
    // Only an opaque background over all the camera draws into may be a clear; anything else blends or keeps what is under it.
    [Theory]
    [InlineData(CameraClearFlags.SolidColor, 1f, false, true)]
    [InlineData(CameraClearFlags.Skybox, 1f, false, true)]
    [InlineData(CameraClearFlags.SolidColor, 0.99f, false, false)]
    [InlineData(CameraClearFlags.SolidColor, 0f, false, false)]
    [InlineData(CameraClearFlags.SolidColor, 1f, true, false)]
    [InlineData(CameraClearFlags.DepthOnly, 1f, false, false)]
    [InlineData(CameraClearFlags.Nothing, 1f, false, false)]
    public void A_camera_clears_rather_than_draws_its_background_only_when_it_is_opaque_over_the_whole_image(CameraClearFlags flags, float alpha, bool partial, bool clears)
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.ClearFlags = flags;
        camera.BackgroundColor = new Color(0.2f, 0.3f, 0.4f, alpha);

        Assert.Equal(clears, WorldRenderer.ClearsWhole(camera, partial));
    }
}
