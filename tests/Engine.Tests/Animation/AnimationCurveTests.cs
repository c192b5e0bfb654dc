/*
 * Checks curve evaluation between keys, beyond both ends, and for no keys, one key and a time that
 * is not a number.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    public static TheoryData<string, float, float> Cases => new()
    {
        { "linear", 0.5f, 5f },
        { "linear", 0.25f, 2.5f },
        { "linear", -1f, 0f },
        { "linear", 3f, 10f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.5f, 0.5f },
        { "ease", 1f, 1f },
        { "falling", 0.5f, 0.5f },
        { "falling", 2f, 0f },
        { "steps", 1.5f, 4f },
        { "empty", 1f, 0f },
        { "single", -5f, 7f },
        { "linear", float.NaN, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluate_InterpolatesBetweenKeys_AndHoldsTheEnds(string curve, float time, float expected)
    {
        // The "steps" keys are given out of order, so 1.5 gives 4 only if they are sorted by time
        // first. The eased curve follows 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
        var made = curve switch
        {
            "linear" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
            "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
            "falling" => AnimationCurve.Linear(0f, 1f, 1f, 0f),
            "steps" => new AnimationCurve(new Keyframe(2f, 4f), new Keyframe(0f, 0f), new Keyframe(1f, 4f)),
            "single" => new AnimationCurve(new Keyframe(3f, 7f)),
            _ => new AnimationCurve(),
        };

        Assert.Equal(expected, made.Evaluate(time), 5);
    }
}
