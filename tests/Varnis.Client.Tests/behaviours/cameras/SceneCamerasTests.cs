/*
 * Checks how SceneCameras adds cameras to and removes them from the overlay stack of a base
 * camera. The constructor gives the rig a lower and an upper camera, each test inserts others
 * relative to those names, and Names turns the resulting stack into a list of object names for
 * comparison.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Tests.Cameras;

public sealed class SceneCamerasTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before this camera is created.
    /// </summary>
    private readonly Camera _rig = Eye("rig");

    public SceneCamerasTests()
    {
        _rig.OverlayStack.Add(Eye(NamedTutorialUi.LowerCamera));
        _rig.OverlayStack.Add(Eye(NamedTutorialUi.UpperCamera));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheTutorialsCameras_StackBelowTheLower_BetweenAndAboveTheUpper_AndLeaveAgain()
    {
        var ui = new SceneObject("ui").AddComponent<NamedTutorialUi>();
        ui.UnderLowerCamera = Eye("under");
        ui.MiddleCamera = Eye("middle");
        ui.OverUpperCamera = Eye("over");

        // The tutorial UI knows only names and cameras; the two lambdas bind its requests to this
        // rig.
        ui.StackOn((name, camera) => SceneCameras.AddCameraBefore(_rig, name, camera), (name, camera) => SceneCameras.AddCameraAfter(_rig, name, camera));
        Assert.Equal(["under", "lower_camera", "middle", "upper_camera", "over"], Names());

        ui.RemoveFrom(camera => SceneCameras.RemoveCamera(_rig, camera));
        Assert.Equal(["lower_camera", "upper_camera"], Names());
    }

    /// <summary>
    /// With an unknown name, "after" falls back to the front of the stack and "before" leaves the
    /// camera out, so the two methods are not symmetrical.
    /// </summary>
    [Theory]
    [InlineData(true, NamedTutorialUi.UpperCamera, new[] { "lower_camera", "upper_camera", "extra" })]
    [InlineData(false, NamedTutorialUi.LowerCamera, new[] { "extra", "lower_camera", "upper_camera" })]
    [InlineData(true, "no_such_camera", new[] { "extra", "lower_camera", "upper_camera" })]
    [InlineData(false, "no_such_camera", new[] { "lower_camera", "upper_camera" })]
    public void AMissingName_PutsAnAfterCameraFirst_AndABeforeCameraNowhere(bool after, string name, string[] expected)
    {
        var extra = Eye("extra");

        if (after)
        {
            SceneCameras.AddCameraAfter(_rig, name, extra);
        }
        else
        {
            SceneCameras.AddCameraBefore(_rig, name, extra);
        }

        Assert.Equal(expected, Names());
    }

    [Fact]
    public void ACameraStackedAgain_Moves()
    {
        var extra = Eye("extra");

        // This gives lower, extra, upper. The next call names the same camera, so its old entry
        // has to go, or "extra" would be listed twice.
        SceneCameras.AddCameraBefore(_rig, NamedTutorialUi.UpperCamera, extra);
        SceneCameras.AddCameraAfter(_rig, NamedTutorialUi.UpperCamera, extra);

        Assert.Equal(["lower_camera", "upper_camera", "extra"], Names());
    }

    private static Camera Eye(string name) => new SceneObject(name).AddComponent<Camera>();

    private List<string> Names() => [.. _rig.OverlayStack.Select(camera => camera.SceneObject.Name)];
}
