using System.Numerics;
using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// What the rig's move clips do to its camera: each state has a framing (where the camera stands and how far it
/// leans), and while a state plays the camera eases from where it stood when the state began to that framing. Code
/// never places the camera; it only fires the rig's triggers.
/// </summary>
public sealed class GuardianCameraFraming : Behaviour
{
    private static readonly Vector3 Whole = new(0f, 3f, -8f);

    private static readonly Dictionary<string, (Vector3 Position, float Tilt)> Framings = new(StringComparer.Ordinal)
    {
        [GuardianCameraBehaviour.StayTrigger] = (Whole, 12f),
        [GuardianCameraBehaviour.HeadTrigger] = (new Vector3(-0.2f, 3f, -6f), 10f),
        [GuardianCameraBehaviour.WingsTrigger] = (new Vector3(2.2f, 3.8f, -4.8f), 22f),
        [GuardianCameraBehaviour.SkinTrigger] = (new Vector3(0.8f, 1.8f, -5f), 6f),
        [GuardianCameraBehaviour.TalonTrigger] = (new Vector3(0.2f, 1.2f, -4.6f), 8f),
    };

    private string _state = string.Empty;
    private Vector3 _from = Whole;
    private float _fromTilt = 12f;

    /// <summary>Where the camera stands for a state: a reverse move and any unknown state frame the whole beast.</summary>
    public static (Vector3 Position, float Tilt) FramingOf(string state) =>
        Framings.TryGetValue(state, out var framing) ? framing : Framings[GuardianCameraBehaviour.StayTrigger];

    protected override void LateUpdate()
    {
        if (SceneObject.GetComponent<Animator>() is not { LayerCount: > 0 } animator || SceneObject.GetComponent<Engine.World.Camera>() is not { } camera)
        {
            return;
        }

        var state = animator.GetCurrentAnimatorStateInfo(0);
        if (state.Name != _state)
        {
            _state = state.Name;
            _from = SceneObject.LocalPosition;
            _fromTilt = camera.Tilt;
        }

        var (position, tilt) = FramingOf(state.Name);
        var t = Math.Clamp(state.Loop ? 1f : state.NormalizedTime, 0f, 1f);
        var eased = t * t * (3f - (2f * t));
        SceneObject.LocalPosition = Vector3.Lerp(_from, position, eased);
        camera.Tilt = _fromTilt + ((tilt - _fromTilt) * eased);
    }
}
