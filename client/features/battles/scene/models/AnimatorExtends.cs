using Engine.Animation;

namespace Varnis.Client;

public static class AnimatorExtends
{
    /// <summary>
    /// The facing an animator shows through its direction layers: the angle, the divisor of effect offsets and the
    /// direction index of the first full-weight layer named after an angle; (0, 1, 0) when none is.
    /// </summary>
    public static (float Angle, float Divisor, int Index) GetAngle(Animator? animator)
    {
        if (animator is null)
        {
            return (0f, 1f, 0);
        }

        for (var layer = 0; layer < animator.LayerCount; layer++)
        {
            if (animator.GetLayerWeight(layer) < 1f)
            {
                continue;
            }

            switch (animator.GetLayerName(layer))
            {
                case "0": return (0f, 1f, 0);
                case "45": return (45f, 2f, 1);
                case "90": return (90f, 3f, 2);
                case "135": return (135f, 2f, 3);
                case "180": return (180f, 1f, 4);
                case "225": return (225f, 2f, 5);
                case "270": return (270f, 3f, 6);
                case "315": return (315f, 2f, 7);
            }
        }

        return (0f, 1f, 0);
    }
}
