using Engine.Animation;

namespace Varnis.Client;

/// <summary>
/// The guardian camera rig's animator: the resting view, one move to each body part that holds there, and one move
/// back from each that holds the whole beast, framed as the resting view. A move back holds rather than passing on to
/// the resting state, so that the rig's poll sees it end. Each state is named like its trigger, and every trigger is
/// taken from any state.
/// </summary>
public static class GuardianCameraMoves
{
    public const float MoveSeconds = 0.6f;

    public static AnimatorController Create() => AnimatorController.Create("guardian_camera", c =>
    {
        c.Trigger(GuardianCameraBehaviour.StayTrigger);
        foreach (var move in GuardianCameraBehaviour.ForwardMoves.Concat(GuardianCameraBehaviour.ReverseMoves))
        {
            c.Trigger(move);
        }

        c.BaseLayer(l =>
        {
            l.State(GuardianCameraBehaviour.StayTrigger, 1f, loop: true)
                .FromAnyState(GuardianCameraBehaviour.StayTrigger, t => t.On(GuardianCameraBehaviour.StayTrigger));
            foreach (var move in GuardianCameraBehaviour.ForwardMoves)
            {
                l.State(move, MoveSeconds).FromAnyState(move, t => t.On(move));
            }

            foreach (var move in GuardianCameraBehaviour.ReverseMoves)
            {
                l.State(move, MoveSeconds).FromAnyState(move, t => t.On(move));
            }

            l.Default(GuardianCameraBehaviour.StayTrigger);
        });
    });
}
