using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Moves the opening sequence's camera and the point it aims at together between the opening's stages, changing the
/// field of view on the way. The opening's timeline calls the stage operations. A stage asked for during a move
/// retargets it from where the objects stand, keeping the time already run.
/// </summary>
public sealed class OpeningCameraBehaviour : Behaviour
{
    private Vector3 _cameraSrc;
    private bool _cancel;
    private float _duration;
    private Vector3 _moveCameraPosition;
    private Vector3 _moveTargetPosition;
    private Vector3 _targetSrc;
    private bool _throwing;
    private float _fromFov;
    private float _toFov;

    /// <summary>The object moved as the camera.</summary>
    public SceneObject? CameraObject { get; set; }

    /// <summary>The camera whose field of view changes.</summary>
    public Camera? CameraBehaviour { get; set; }

    /// <summary>The object the camera aims at.</summary>
    public SceneObject? Target { get; set; }

    public Vector3 ZeroMoveCameraPosition { get; set; }

    public Vector3 ZeroTargetDst { get; set; }

    public Vector3 FirstMoveCameraPosition { get; set; }

    public Vector3 FirstTargetDst { get; set; }

    public Vector3 SecondMoveCameraPosition { get; set; }

    public Vector3 SecondTargetDst { get; set; }

    public Vector3 ThirdMoveCameraPosition { get; set; }

    public Vector3 ThirdTargetDst { get; set; }

    public Vector3 OriginalCameraPosition { get; set; }

    public Vector3 OriginalDst { get; set; }

    public bool Throwing => _throwing;

    public void ZeroMove() => Throw(ZeroMoveCameraPosition, ZeroTargetDst, 5f);

    public void FirstMove() => Throw(30f, 20f, FirstMoveCameraPosition, FirstTargetDst, 2f);

    public void SecondMove() => Throw(30f, 25f, SecondMoveCameraPosition, SecondTargetDst, 2f);

    public void ThirdMove() => Throw(ThirdMoveCameraPosition, ThirdTargetDst, 3f);

    public void OriginalMove() => OriginalMoveByTime(2f);

    public void OriginalMoveByTime(float duration) => Throw(20f, 30f, OriginalCameraPosition, OriginalDst, duration);

    /// <summary>Ends a running move at its destination on its next step.</summary>
    public void Cancel() => _cancel = true;

    protected override void Start()
    {
        Place(CameraObject, ZeroMoveCameraPosition);
        Place(Target, ZeroTargetDst);
    }

    private static void Place(SceneObject? moved, Vector3 position)
    {
        if (moved is not null)
        {
            moved.Position = position;
        }
    }

    private void Throw(float fromFov, float toFov, Vector3 dst, Vector3 targetDst, float duration)
    {
        _fromFov = fromFov;
        _toFov = toFov;
        Throw(dst, targetDst, duration);
    }

    private void Throw(Vector3 dst, Vector3 targetDst, float duration)
    {
        _cancel = false;
        _duration = duration;
        _moveCameraPosition = dst;
        _moveTargetPosition = targetDst;
        _cameraSrc = CameraObject?.Position ?? dst;
        _targetSrc = Target?.Position ?? targetDst;
        if (!SceneObject.ActiveInHierarchy)
        {
            Arrive();
            return;
        }

        if (!_throwing)
        {
            _throwing = true;
            StartRoutine(Move());
        }
    }

    private IEnumerator Move()
    {
        yield return null;
        var start = EngineTime.Time;
        while (true)
        {
            var elapsed = EngineTime.Time - start;
            if (elapsed >= _duration || _cancel)
            {
                Arrive();
                _throwing = false;
                _cancel = false;
                yield break;
            }

            var rate = Math.Clamp(elapsed / _duration, 0f, 1f);
            Place(CameraObject, Vector3.Lerp(_cameraSrc, _moveCameraPosition, rate));
            if (CameraBehaviour is { } camera)
            {
                camera.FieldOfView = _fromFov + ((_toFov - _fromFov) * rate);
            }

            Place(Target, Vector3.Lerp(_targetSrc, _moveTargetPosition, rate));
            yield return null;
        }
    }

    private void Arrive()
    {
        Place(CameraObject, _moveCameraPosition);
        Place(Target, _moveTargetPosition);
    }
}
