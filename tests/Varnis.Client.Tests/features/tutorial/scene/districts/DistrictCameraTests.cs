/*
 * Tests the camera side of locked-district scripts: the zoom action, glides reserved on the
 * cameras handler, and what that handler does when idle. Glides are reserved with a target, a time
 * and a callback, and move the field camera root as DistrictScript steps the clock. The handler
 * writes camera size and root position itself, so the tests read those to see its state.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Client.Tests.Features.Tutorial.Scene.Districts;

public sealed class DistrictCameraTests : IDisposable
{
    private readonly DistrictScript _script = new();

    public void Dispose() => _script.Dispose();

    [Fact]
    public void AZoom_EasesToItsSize_AndItsActionFinishesAfterIt()
    {
        var first = _script.Trigger<TriggerAfterZeroSecond>("first");
        var zoom = new SceneObject("zoom", first.SceneObject).AddComponent<CameraZoom>();
        zoom.To = 6f;
        zoom.Time = 1f;
        _script.Start(first);
        Assert.Equal(4f, _script.Camera.OrthographicSize);

        _script.Step(0.5f);
        var half = _script.Camera.OrthographicSize;
        _script.Step(0.5f);
        var end = (_script.Camera.OrthographicSize, zoom.CurrentPhase);
        _script.Step(0.1f);

        // Halfway, a size of 5.3 to 5.5 lies beyond the linear 5, so the ease is fast at first.
        // The size reaches 6 at 1 s while the action is still in DoAction; Finish follows in the
        // next step.
        Assert.InRange(half, 5.3f, 5.5f);
        Assert.Equal((6f, ActionBase.EventPhase.DoAction), end);
        Assert.Equal(ActionBase.EventPhase.Finish, zoom.CurrentPhase);
    }

    [Fact]
    public void GlidesAtOnce_PullTheViewToTheMeanOfTheirTargets()
    {
        var a = new SceneObject("a") { Position = new Vector3(10f, 0f, 0f) };
        var b = new SceneObject("b") { Position = new Vector3(0f, 0f, 10f) };
        var ended = new List<string>();
        _script.Cameras.ReserveCameraPosition(a, 1f, () => ended.Add("a"));
        _script.Cameras.ReserveCameraPosition(b, 2f, () => ended.Add("b"));

        _script.Step(1f);
        Assert.Equal(["a"], ended);
        _script.Step(1f);

        // Glide a ends first and then stops pulling, so the view settles on b's target and not on
        // the mean (5, 0, 5).
        Assert.Equal(["a", "b"], ended);
        Assert.Equal(new Vector3(0f, 0f, 10f), _script.Helper.FieldCameraRoot!.Position);
    }

    [Fact]
    public void AGlideOfNoTime_LandsAndCallsBackInTheNextFrame_AndReset_DropsAGlideUncalled()
    {
        var target = new SceneObject("t") { Position = new Vector3(3f, 0f, 3f) };
        var calls = 0;
        _script.Cameras.ReserveCameraPosition(target, 0f, () => calls++);
        _script.Frame();
        Assert.Equal((target.Position, 1), (_script.Helper.FieldCameraRoot!.Position, calls));

        _script.Cameras.ReserveCameraPosition(new SceneObject("far") { Position = new Vector3(50f, 0f, 0f) }, 5f, () => calls++);
        _script.Step(1f);
        _script.Cameras.Reset();
        // Ten seconds outlast the dropped 5 s glide, so a callback still pending would have raised
        // the count to 2.
        _script.Step(10f);

        Assert.Equal(1, calls);
        Assert.Equal(_script.Camera.SceneObject.Position, _script.Helper.FieldCameraRoot.Position);
    }

    [Fact]
    public void WithoutCommands_TheHandlerKeepsItsOwnSizeAndPlace()
    {
        _script.Cameras.SetCameraSize(4f);
        _script.Frame();
        var size = _script.Camera.OrthographicSize;
        // Both writes come from outside the handler, and the next frame overwrites them with its
        // own size and place.
        _script.Camera.OrthographicSize = 9f;
        _script.Helper.FieldCameraRoot!.Position = Vector3.One;

        _script.Frame();

        Assert.Equal((size, Vector3.Zero), (_script.Camera.OrthographicSize, _script.Helper.FieldCameraRoot.Position));
    }
}
