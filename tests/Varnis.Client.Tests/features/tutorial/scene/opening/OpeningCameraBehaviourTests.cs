/*
 * Checks the opening camera rig, which moves a camera and its target from stage to stage while
 * changing the field of view. The constructor places the rig at stage zero and steps one frame, so
 * each test begins with the camera at its starting point. Tests then ask for a stage, run time
 * forward and compare positions, field of view and the Throwing flag, which is true while a move
 * is under way. Time checks leave a few frames of room, because a move can only end on a frame.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Timing;
using Engine.World;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Tests.Features.Tutorial.Scene.Opening;

public sealed class OpeningCameraBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly OpeningCameraBehaviour _rig;
    private readonly Camera _camera;
    private readonly SceneObject _target = new("target");

    public OpeningCameraBehaviourTests()
    {
        _camera = new SceneObject("opening_camera").AddComponent<Camera>();
        _camera.FieldOfView = 30f;
        _rig = new SceneObject("opening_rig").AddComponent<OpeningCameraBehaviour>();
        _rig.CameraObject = _camera.SceneObject;
        _rig.CameraBehaviour = _camera;
        _rig.Target = _target;
        _rig.ZeroMoveCameraPosition = new Vector3(0f, 10f, -10f);
        _rig.ZeroTargetDst = Vector3.Zero;
        _rig.FirstMoveCameraPosition = new Vector3(10f, 10f, -10f);
        _rig.FirstTargetDst = new Vector3(10f, 0f, 0f);
        _rig.ThirdMoveCameraPosition = new Vector3(40f, 10f, -10f);
        _rig.ThirdTargetDst = new Vector3(40f, 0f, 0f);
        // Lets the rig take its start position; the values above have to be set before this frame.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AStage_IsReachedAfterItsTimeAndAFrame_WithTheFieldOfViewOnTheWay()
    {
        Assert.Equal(new Vector3(0f, 10f, -10f), _camera.SceneObject.Position);
        var start = EngineTime.Time;

        _rig.FirstMove();
        // Half of the first stage's two seconds, plus the frame in which the move begins. The
        // field of view goes from 30 to 20, so it should be near 25 here.
        _host.RunFor(1f + _host.FrameDelta);
        Assert.InRange(_camera.FieldOfView, 24.5f, 25.5f);
        Assert.True(_rig.Throwing);

        Assert.True(_host.RunUntil(() => !_rig.Throwing, maxFrames: 120));
        Assert.InRange(EngineTime.Time - start, 2f + _host.FrameDelta, 2f + (3 * _host.FrameDelta));
        Assert.InRange(_camera.FieldOfView, 20f, 20.5f);
        Assert.Equal((new Vector3(10f, 10f, -10f), new Vector3(10f, 0f, 0f)), (_camera.SceneObject.Position, _target.Position));
    }

    [Fact]
    public void AStageAskedForWhileTheRigIsOff_IsTakenAtOnce_LeavingTheFieldOfView()
    {
        // An inactive rig gets no updates that could carry a move, so the stage is applied inside
        // the call itself and Throwing stays false.
        _rig.SceneObject.SetActive(false);

        _rig.FirstMove();

        Assert.Equal((new Vector3(10f, 0f, 0f), 30f, false), (_target.Position, _camera.FieldOfView, _rig.Throwing));
    }

    [Fact]
    public void ARetargetedMove_KeepsItsClock()
    {
        var start = EngineTime.Time;
        _rig.FirstMove();
        _host.RunFor(1.5f + _host.FrameDelta);

        var from = _target.Position.X;
        _rig.ThirdMove();
        _host.Step();
        // The clock stands at 1.5 seconds when the third stage, which lasts three, takes over. The
        // target is therefore about halfway from its present place to 40 one frame later, not at
        // the start of a new move.
        Assert.InRange(_target.Position.X, from + ((40f - from) * 0.49f), from + ((40f - from) * 0.53f));

        Assert.True(_host.RunUntil(() => !_rig.Throwing, maxFrames: 200));
        // Measured from the first move: three seconds in all, where a restarted clock would have
        // needed about 4.5.
        Assert.InRange(EngineTime.Time - start, 3f, 3.1f);
        Assert.Equal(new Vector3(40f, 0f, 0f), _target.Position);
    }
}
