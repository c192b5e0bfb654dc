using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The motion curves of a reward icon: the hang reads Y, the flight X; Z is kept for the scene's tuning.</summary>
public sealed class NewBehaviourScript : Behaviour
{
    public AnimationCurve CurveX { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve CurveY { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve CurveZ { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public void SetCurves(AnimationCurve x, AnimationCurve y, AnimationCurve z)
    {
        CurveX = x;
        CurveY = y;
        CurveZ = z;
    }
}
