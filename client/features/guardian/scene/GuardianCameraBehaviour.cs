using Engine.Animation;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The guardian scene's camera rig. Its root animator holds one move per body part and one move back to the whole
/// beast; code only fires the moves' triggers and learns from the animator's states when a move begins and ends.
/// The rig's object is shown only while the guardian scene is active.
/// </summary>
[OptionalService("while the guardian scene is not loaded")]
public sealed class GuardianCameraBehaviour : Behaviour
{
    public const string StayTrigger = "stay";
    public const string HeadTrigger = "head";
    public const string WingsTrigger = "wings";
    public const string SkinTrigger = "skin";
    public const string TalonTrigger = "talon";
    public const string ReverseHeadTrigger = "reverse_head";
    public const string ReverseWingsTrigger = "reverse_wings";
    public const string ReverseSkinTrigger = "reverse_skin";
    public const string ReverseTalonTrigger = "reverse_talon";

    public static readonly string[] ForwardMoves = [HeadTrigger, WingsTrigger, SkinTrigger, TalonTrigger];
    public static readonly string[] ReverseMoves = [ReverseHeadTrigger, ReverseWingsTrigger, ReverseSkinTrigger, ReverseTalonTrigger];

    private AnimatorStateHandler? _stateHandler;

    /// <summary>A forward move ended.</summary>
    public event Action? OnEnd;

    /// <summary>A move back to the whole beast ended.</summary>
    public event Action? OnReverseEnd;

    /// <summary>The rig of the loaded guardian scene, shown or not; none before the scene is loaded.</summary>
    public static GuardianCameraBehaviour? Instance => SceneCameras.Find<GuardianCameraBehaviour>();

    public static Camera? MainCamera => SceneCameras.MainCameraOf<GuardianCameraBehaviour>();

    /// <summary>True while a forward or reverse move plays.</summary>
    public bool Doing { get; private set; }

    /// <summary>Shows or hides the rig; showing it plays the resting view again.</summary>
    public static void SetActive(bool value)
    {
        SceneCameras.SetActive<GuardianCameraBehaviour>(value);
        if (value)
        {
            Instance?.PlayStay();
        }
    }

    public void PlayStay() => SetTrigger(StayTrigger);

    public void PlayHead() => SetTrigger(HeadTrigger);

    public void PlayWings() => SetTrigger(WingsTrigger);

    public void PlaySkin() => SetTrigger(SkinTrigger);

    public void PlayTalon() => SetTrigger(TalonTrigger);

    public void PlayReverseHead() => SetTrigger(ReverseHeadTrigger);

    public void PlayReverseWings() => SetTrigger(ReverseWingsTrigger);

    public void PlayReverseSkin() => SetTrigger(ReverseSkinTrigger);

    public void PlayReverseTalon() => SetTrigger(ReverseTalonTrigger);

    /// <summary>Fires the trigger on the root animator as it comes: a move is neither queued nor refused.</summary>
    public void SetTrigger(string trigger) => RootAnimator?.SetTrigger(trigger);

    // Made at the rig's first shown frame, once its template has set the animator up.
    protected override void Start()
    {
        if (RootAnimator is not { } animator)
        {
            return;
        }

        _stateHandler = new AnimatorStateHandler(animator);
        foreach (var move in ForwardMoves)
        {
            _stateHandler.AddBeginHandler(move, () => Doing = true);
            _stateHandler.AddEndHandler(move, () =>
            {
                Doing = false;
                OnEnd?.Invoke();
            });
        }

        foreach (var move in ReverseMoves)
        {
            _stateHandler.AddBeginHandler(move, () => Doing = true);
            _stateHandler.AddEndHandler(move, () =>
            {
                Doing = false;
                OnReverseEnd?.Invoke();
            });
        }
    }

    protected override void Update() => _stateHandler?.Do();

    private Animator? RootAnimator => SceneObject.GetComponent<Animator>();
}
