using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The motion curves of a reward icon: the hang reads Y, the flight X; Z is kept for the scene's tuning.</summary>
public sealed class NewBehaviourScript : Behaviour
{
    private AnimationCurve curveX = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    private AnimationCurve curveY = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    private AnimationCurve curveZ = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve CurveX
    {
        get => curveX;
        set => curveX = value;
    }

    public AnimationCurve CurveY
    {
        get => curveY;
        set => curveY = value;
    }

    public AnimationCurve CurveZ
    {
        get => curveZ;
        set => curveZ = value;
    }

    public void SetCurves(AnimationCurve x, AnimationCurve y, AnimationCurve z)
    {
        CurveX = x;
        CurveY = y;
        CurveZ = z;
    }
}
