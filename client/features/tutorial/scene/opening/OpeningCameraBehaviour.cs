/*
 * Drives the opening's camera object and aim target along straight lines to preset stage
 * positions. Each stage method calls Throw, which records destinations, duration and current
 * positions in shared fields. One Move routine reads those fields every frame, interpolates
 * position and field of view, and finishes through Arrive. Because the routine rereads the fields,
 * a later Throw redirects it without starting another.
 */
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
    private SceneObject? _camera;
    private Camera? _cameraBehaviour;
    private Vector3 _firstMoveCameraPosition;
    private Vector3 _firstTargetDst;
    private Vector3 _originalCameraPosition;
    private Vector3 _originalDst;
    private Vector3 _secondMoveCameraPosition;
    private Vector3 _secondTargetDst;
    private SceneObject? _target;
    private Vector3 _thirdMoveCameraPosition;
    private Vector3 _thirdTargetDst;
    private Vector3 _zeroMoveCameraPosition;
    private Vector3 _zeroTargetDst;
    /// <summary>
    /// Where the camera object stood at the latest Throw; with _targetSrc, the start of the
    /// interpolation.
    /// </summary>
    private Vector3 _cameraSrc;
    private bool _cancel;
    private float _duration;
    private Vector3 _moveCameraPosition;
    private Vector3 _moveTargetPosition;
    private Vector3 _targetSrc;
    /// <summary>
    /// True while a Move routine runs, which keeps a second one from driving the same objects.
    /// </summary>
    private bool _throwing;
    private float _fromFov;
    private float _toFov;

    /// <summary>The object moved as the camera.</summary>
    public SceneObject? CameraObject { get => _camera; set => _camera = value; }

    /// <summary>The camera whose field of view changes.</summary>
    public Camera? CameraBehaviour { get => _cameraBehaviour; set => _cameraBehaviour = value; }

    /// <summary>The object the camera aims at.</summary>
    public SceneObject? Target { get => _target; set => _target = value; }

    public Vector3 ZeroMoveCameraPosition { get => _zeroMoveCameraPosition; set => _zeroMoveCameraPosition = value; }

    public Vector3 ZeroTargetDst { get => _zeroTargetDst; set => _zeroTargetDst = value; }

    public Vector3 FirstMoveCameraPosition { get => _firstMoveCameraPosition; set => _firstMoveCameraPosition = value; }

    public Vector3 FirstTargetDst { get => _firstTargetDst; set => _firstTargetDst = value; }

    public Vector3 SecondMoveCameraPosition { get => _secondMoveCameraPosition; set => _secondMoveCameraPosition = value; }

    public Vector3 SecondTargetDst { get => _secondTargetDst; set => _secondTargetDst = value; }

    public Vector3 ThirdMoveCameraPosition { get => _thirdMoveCameraPosition; set => _thirdMoveCameraPosition = value; }

    public Vector3 ThirdTargetDst { get => _thirdTargetDst; set => _thirdTargetDst = value; }

    public Vector3 OriginalCameraPosition { get => _originalCameraPosition; set => _originalCameraPosition = value; }

    public Vector3 OriginalDst { get => _originalDst; set => _originalDst = value; }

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
        // Both objects start at the zero stage, so the first move departs from there unless
        // something else has moved them.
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

    /// <summary>
    /// The field of view range is stored first, so that it is in place before the move can start.
    /// </summary>
    private void Throw(float fromFov, float toFov, Vector3 dst, Vector3 targetDst, float duration)
    {
        _fromFov = fromFov;
        _toFov = toFov;
        Throw(dst, targetDst, duration);
    }

    private void Throw(Vector3 dst, Vector3 targetDst, float duration)
    {
        // Drops a Cancel made while nothing was moving, which would otherwise end this move on its
        // first step.
        _cancel = false;
        _duration = duration;
        _moveCameraPosition = dst;
        _moveTargetPosition = targetDst;
        // A missing object takes the destination as its start, and Place later skips it.
        _cameraSrc = CameraObject?.Position ?? dst;
        _targetSrc = Target?.Position ?? targetDst;
        // An inactive object gets no routine: both objects jump to the destination and Throwing is
        // left as it was.
        if (!SceneObject.ActiveInHierarchy)
        {
            Arrive();
            return;
        }

        // A running Move keeps its own start time. If SecondMove (2 s) is called 1.5 s into
        // FirstMove, the next step is already about 0.75 along the new path, and arrival comes
        // about 0.5 s later.
        if (!_throwing)
        {
            _throwing = true;
            StartRoutine(Move());
        }
    }

    private IEnumerator Move()
    {
        // The clock starts one frame after the call, so that frame's time is not counted.
        yield return null;
        var start = EngineTime.Time;
        while (true)
        {
            var elapsed = EngineTime.Time - start;
            // Tested before the division below, so a zero duration arrives at once and never
            // divides by zero.
            if (elapsed >= _duration || _cancel)
            {
                // Sets the exact destination, since the last interpolated step generally falls
                // short of it.
                Arrive();
                _throwing = false;
                _cancel = false;
                yield break;
            }

            var rate = Math.Clamp(elapsed / _duration, 0f, 1f);
            Place(CameraObject, Vector3.Lerp(_cameraSrc, _moveCameraPosition, rate));
            if (CameraBehaviour is { } camera)
            {
                // Linear in time: FirstMove goes from 30 to 20 over 2 s, so after 1 s the rate is
                // 0.5 and the value 25.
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
