/*
 * Runs a rig of camera shots, with switching, focusing and shaking. CreateCameras registers the
 * scene roots as shots, through Initialize or the first use of Infos, and the Start methods go
 * through SetCurrentCamera. LateUpdate drives the rest: it polls the animation-end handlers,
 * leaves a finished intro for the wall, and steps the focus that SetZoomInData started. The focus
 * lives in the shared Focus and Zoom properties, which SetZoomInData fills and StepFocus reads and
 * rewrites from state to state. Shakes are handed to a ShakerEvent on the shake root.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Timing;
using Engine.World;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.BattleView;

/// <summary>
/// The staged view's main camera rig: switches between eight authored shots, moves on from the intro when its
/// animation completes, and during a shot focuses on a target (in for 0.3 s, held for the event's duration, back
/// in 0.4 s). Times are the engine's frame time.
/// </summary>
public sealed class MainBattleCameraBehaviour : Behaviour
{
    /// <summary>
    /// The values are indexes into the list of roots in CreateCameras, so a shot's value and its
    /// place in that list must agree.
    /// </summary>
    public enum CameraType
    {
        Intro = 0,
        Wall = 1,
        Dragon = 2,
        GuardianIntro = 3,
        GuardianAttack = 4,
        GuardianFinish = 5,
        EndingLord = 6,
        Ending = 7,
    }

    /// <summary>
    /// A focus runs through MoveTo, Stay and Back to None, at most one change per LateUpdate;
    /// SetZoomInData puts it at MoveTo from whichever state it is in.
    /// </summary>
    public enum FocusState
    {
        None = 0,
        MoveTo = 1,
        Stay = 2,
        Back = 3,
    }

    public const string MissingCameraMessage = "Not Exist Camera By Type : ";

    private const float MoveToSeconds = 0.3f;
    private const float BackSeconds = 0.4f;

    private AnimatorStateHandler[]? _animatorStateHandlers;
    private SceneObject? _camera_00_intro;
    private SceneObject? _camera_01_wall;
    private SceneObject? _camera_02_dragon;
    private SceneObject? _camera_03_guardian;
    private SceneObject? _camera_04_guardian;
    private SceneObject? _camera_05_guardian;
    private SceneObject? _camera_06_ending;
    private SceneObject? _camera_07_ending;
    private SceneObject? _cameraRoot;
    private SceneObject? _shakeRoot;
    private SceneObject? _zoomRoot;

    public SceneObject? Camera00Intro
    {
        get => _camera_00_intro;
        set => _camera_00_intro = value;
    }

    public SceneObject? Camera01Wall
    {
        get => _camera_01_wall;
        set => _camera_01_wall = value;
    }

    public SceneObject? Camera02Dragon
    {
        get => _camera_02_dragon;
        set => _camera_02_dragon = value;
    }

    public SceneObject? Camera03Guardian
    {
        get => _camera_03_guardian;
        set => _camera_03_guardian = value;
    }

    public SceneObject? Camera04Guardian
    {
        get => _camera_04_guardian;
        set => _camera_04_guardian = value;
    }

    public SceneObject? Camera05Guardian
    {
        get => _camera_05_guardian;
        set => _camera_05_guardian = value;
    }

    public SceneObject? Camera06Ending
    {
        get => _camera_06_ending;
        set => _camera_06_ending = value;
    }

    public SceneObject? Camera07Ending
    {
        get => _camera_07_ending;
        set => _camera_07_ending = value;
    }

    public SceneObject? CameraRoot
    {
        get => _cameraRoot;
        set => _cameraRoot = value;
    }

    public SceneObject? ShakeRoot
    {
        get => _shakeRoot;
        set => _shakeRoot = value;
    }

    /// <summary>
    /// Must rest at local zero, because the end of a focus puts it there. Without it StepFocus
    /// returns early and a focus stays in the state it has.
    /// </summary>
    public SceneObject? ZoomRoot
    {
        get => _zoomRoot;
        set => _zoomRoot = value;
    }

    /// <summary>
    /// A shot whose root is null has no entry. Switching and lookup go through Infos, which fills
    /// this on demand, while the frame loop reads it as it is.
    /// </summary>
    public Dictionary<CameraType, CameraInfo> CameraInfos { get; } = [];

    public CameraType CurrentCameraType { get; private set; }

    public FocusState CurrentFocusState { get; private set; }

    public Vector3 FocusFromPosition { get; set; }

    public Vector3 FocusToPosition { get; set; }

    /// <summary>
    /// Where Back returns the camera target. It is taken from the wall's target when the intro
    /// ends, and SetZoomInData leaves it alone, so a focus that interrupts another still returns
    /// here and not to a point on the way.
    /// </summary>
    public Vector3 FocusOriginalPosition { get; set; }

    public Vector3 OriginalZoomPosition { get; set; }

    public Vector3 ZoomOutStartPosition { get; set; }

    public Vector3 ZoomTargetPosition { get; set; }

    public ShakerEvent? ShakerEvent { get; private set; }

    public float ZoomInDuration { get; set; }

    public float ZoomInRateCurrent { get; set; }

    public float ZoomInRateTarget { get; set; }

    public float ZoomInStartTime { get; set; }

    public float ZoomOutStartTime { get; set; }

    public void Initialize() => CreateCameras();

    /// <summary>
    /// Starts at the wall without playing the intro, so it takes the focus's return position
    /// itself. It needs a wall root: without one GetCameraInfo throws.
    /// </summary>
    public void InitializeForTest()
    {
        CreateCameras();
        SetCurrentCamera(CameraType.Wall);
        OriginalZoomPosition = ZoomRoot?.Position ?? Vector3.Zero;
        FocusOriginalPosition = GetCameraInfo(CameraType.Wall).CameraTargetTransform?.Position ?? Vector3.Zero;
    }

    public void StartIntroCamera() => SetCurrentCamera(CameraType.Intro);

    public void StartWallCamera() => SetCurrentCamera(CameraType.Wall);

    public void StartDragonCamera() => SetCurrentCamera(CameraType.Dragon);

    public void StartGuardianIntroCamera() => SetCurrentCamera(CameraType.GuardianIntro);

    public void StartGuardianAttackCamera() => SetCurrentCamera(CameraType.GuardianAttack);

    public void StartEndingLordCamera() => SetCurrentCamera(CameraType.EndingLord);

    public void StartEndingCamera() => SetCurrentCamera(CameraType.Ending);

    public void OnGuardianIntroEnd() => SetCurrentCamera(CameraType.GuardianAttack);

    /// <summary>Makes <paramref name="type"/> the current shot: its root is the only one active.</summary>
    public void SetCurrentCamera(CameraType type)
    {
        // Set even when the type has no registered shot; the registered ones are then all inactive
        // and GetCurrentCameraInfo throws.
        CurrentCameraType = type;
        foreach (var (shot, info) in Infos)
        {
            info.Active = shot == type;
        }
    }

    /// <exception cref="KeyNotFoundException">No shot is registered for <paramref name="type"/>.</exception>
    public CameraInfo GetCameraInfo(CameraType type) =>
        Infos.TryGetValue(type, out var info) ? info : throw new KeyNotFoundException(MissingCameraMessage + type);

    public CameraInfo GetCurrentCameraInfo() => GetCameraInfo(CurrentCameraType);

    public Camera? GetCurrentCamera() => GetCurrentCameraInfo().Camera;

    public bool IsCurrentCameraType(CameraType type) => CurrentCameraType == type;

    public void SetShakeData(CameraEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (ShakeRoot is null)
        {
            return;
        }

        // Initialized only once, because Initialize stores the root's local position as the place
        // to shake about; repeating it in the middle of a shake would store a displaced one.
        if (ShakerEvent is null)
        {
            ShakerEvent = ShakeRoot.GetComponent<ShakerEvent>() ?? ShakeRoot.AddComponent<ShakerEvent>();
            ShakerEvent.Initialize(ShakeRoot, BattleView.ShakerEvent.ShakerTarget.Camera);
        }

        // The shaker clears this flag when a shake's duration is over and does nothing while it is
        // off, so each shake sets it again.
        ShakerEvent.CameraShake = true;
        ShakerEvent.Type = data.ShakeType;
        ShakerEvent.Range = data.ShakeRange;
        ShakerEvent.ShakeCameraDurationTime = data.ShakeDuration;
        ShakerEvent.Play();
    }

    /// <summary>Focuses the current shot on <paramref name="obj"/>; a focus asked for during one restarts from where the target is.</summary>
    public void SetZoomInData(SceneObject obj, CameraEventData data)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(data);
        var r = data.ZoomInDistanceRate;
        FocusFromPosition = GetCurrentCameraInfo().CameraTargetTransform?.Position ?? Vector3.Zero;
        var position = obj.Position;
        // The object's own height is replaced by 3, so the focus height is the same for a tall,
        // low or flying object.
        FocusToPosition = new Vector3(position.X, 3f, position.Z);
        if (CurrentFocusState == FocusState.None)
        {
            ZoomInRateCurrent = 1f;
        }

        ZoomTargetPosition = Vector3.Lerp(OriginalZoomPosition, FocusToPosition, r);
        // A distance rate of 0.25 gives 0.75, the factor StepFocus applies to the zoom root's
        // offset; a rate of 1 gives 0 and leaves the root at local zero.
        ZoomInRateTarget = 1f - r;
        // Both MoveTo and Stay count from this moment, so the duration includes the move. With 1 s
        // the target moves for 0.3 s, holds for about 0.7 s and then takes 0.4 s to return.
        ZoomInStartTime = EngineTime.Time;
        ZoomInDuration = data.ZoomInDuration;
        CurrentFocusState = FocusState.MoveTo;
    }

    /// <summary>The rig zooms out only by the end of its focus.</summary>
    public void SetZoomOutData(SceneObject obj, CameraEventData data)
    {
    }

    /// <summary>
    /// Runs <paramref name="action"/> when the clip <paramref name="clipName"/> ends on the animator of the object
    /// named <paramref name="name"/> under the rig. The handlers are made once, so that every registration lasts.
    /// </summary>
    public void AddAnimationEndHandler(string name, string clipName, Action action)
    {
        // Covers the animators present at the first call; one added under the rig later gets no
        // handler.
        _animatorStateHandlers ??= [.. SceneObject.GetComponentsInChildren<Animator>(includeInactive: true).Select(a => new AnimatorStateHandler(a))];
        // Takes the first handler of that name; when there is none, the action is dropped without
        // an error.
        Array.Find(_animatorStateHandlers, h => h.Name == name)?.AddEndHandler(clipName, action);
    }

    /// <summary>A copy of <paramref name="target"/> under the camera root, with its name and no local rotation.</summary>
    public SceneObject AddCamera(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // This only makes the copy. It becomes a shot if it is set as one of the eight roots
        // before CreateCameras has registered any.
        var copy = SceneObject.Instantiate(target, CameraRoot);
        copy.Name = target.Name;
        copy.LocalRotation = Quaternion.Identity;
        return copy;
    }

    // Only the type is set: no shot is registered yet when the rig wakes.
    protected override void Awake() => CurrentCameraType = CameraType.Intro;

    protected override void LateUpdate()
    {
        // Comes before the check for shots, so end handlers run even on a rig that has none
        // registered.
        if (_animatorStateHandlers is not null)
        {
            foreach (var handler in _animatorStateHandlers)
            {
                handler.Do();
            }
        }

        if (CameraInfos.Count == 0)
        {
            return;
        }

        // The intro check goes first because it can change the current shot; StepFocus then moves
        // the wall's target in the same frame.
        EndIntroWhenPlayed();
        StepFocus();
    }

    private Dictionary<CameraType, CameraInfo> Infos
    {
        get
        {
            if (CameraInfos.Count == 0)
            {
                CreateCameras();
            }

            return CameraInfos;
        }
    }

    private void CreateCameras()
    {
        // Registration happens once: a root set after the first shot is registered is not picked
        // up. With no roots at all the dictionary stays empty and the next call tries again.
        if (CameraInfos.Count > 0)
        {
            return;
        }

        // The order is that of CameraType: index 2, Camera02Dragon, is registered as
        // CameraType.Dragon. Null roots keep their place in the list so that the later indexes do
        // not shift.
        SceneObject?[] roots = [Camera00Intro, Camera01Wall, Camera02Dragon, Camera03Guardian, Camera04Guardian, Camera05Guardian, Camera06Ending, Camera07Ending];
        for (var i = 0; i < roots.Length; i++)
        {
            if (roots[i] is { } root)
            {
                CameraInfos[(CameraType)i] = new CameraInfo(root);
            }
        }
    }

    private void EndIntroWhenPlayed()
    {
        // A normalized time of 1 is one full play, and the switch waits until it is passed. An
        // intro without an animator never ends here and lasts until another shot is started.
        if (CurrentCameraType != CameraType.Intro || !CameraInfos.TryGetValue(CameraType.Intro, out var intro)
            || intro.Animator is not { } animator || animator.GetCurrentAnimatorStateInfo(0).NormalizedTime <= 1f)
        {
            return;
        }

        SetCurrentCamera(CameraType.Wall);
        if (CameraInfos.TryGetValue(CameraType.Wall, out var wall))
        {
            if (wall.Animator is { } wallAnimator)
            {
                // Done only on the way from the intro; StartWallCamera just switches the shot.
                wallAnimator.Enabled = false;
            }

            FocusOriginalPosition = wall.CameraTargetTransform?.Position ?? FocusOriginalPosition;
        }
    }

    private void StepFocus()
    {
        if (CurrentFocusState == FocusState.None || !CameraInfos.TryGetValue(CurrentCameraType, out var info)
            || info.CameraTargetTransform is not { } target || ZoomRoot is not { } zoomRoot)
        {
            return;
        }

        var now = EngineTime.Time;
        switch (CurrentFocusState)
        {
            case FocusState.MoveTo:
            {
                // 0.15 s after the start t is 0.5. The cap keeps a late frame from carrying the
                // target past the focus point.
                var t = MathF.Min(1f, (now - ZoomInStartTime) / MoveToSeconds);
                target.Position = Vector3.Lerp(FocusFromPosition, FocusToPosition, t);
                // The weight is 1 - t, so v is the focus point at the start of the move and the
                // camera's position at its end.
                var v = Vector3.Lerp(info.Camera?.SceneObject.Position ?? Vector3.Zero, FocusToPosition, 1f - t);
                zoomRoot.LocalPosition = -v * ZoomInRateTarget;
                if (t >= 1f)
                {
                    CurrentFocusState = FocusState.Stay;
                }

                break;
            }

            case FocusState.Stay:
                target.Position = FocusToPosition;
                // The first test lets a zero or negative duration end the hold at once; a negative
                // one would never bring the quotient to 1. A duration under 0.3 s does not cut the
                // move short, but ends the hold on its first frame.
                if (ZoomInDuration <= 0f || (now - ZoomInStartTime) / ZoomInDuration >= 1f)
                {
                    ZoomTargetPosition = OriginalZoomPosition;
                    CurrentFocusState = FocusState.Back;
                    ZoomOutStartTime = now;
                    // The return starts from where the target and the zoom root are now, so
                    // neither jumps when the state changes.
                    FocusFromPosition = target.Position;
                    FocusToPosition = FocusOriginalPosition;
                    ZoomOutStartPosition = zoomRoot.LocalPosition;
                }

                break;

            case FocusState.Back:
            {
                // After 0.1 s t is 0.25, and the zoom root still has three quarters of the offset
                // it had when the hold ended.
                var t = MathF.Min(1f, (now - ZoomOutStartTime) / BackSeconds);
                target.Position = Vector3.Lerp(FocusFromPosition, FocusToPosition, t);
                zoomRoot.LocalPosition = Vector3.Lerp(ZoomOutStartPosition, Vector3.Zero, t);
                if (t >= 1f)
                {
                    zoomRoot.LocalPosition = Vector3.Zero;
                    CurrentFocusState = FocusState.None;
                }

                break;
            }
        }
    }
}
