/*
 * Pins the numeric edge behaviour of MyMath: rounding, saturation, wrapping, clamping,
 * interpolation, segment intersection and damping. The tests call its static methods directly and
 * share no state, so they can run in any order. Where Assert.Equal is given no precision, floats
 * must match exactly, so reordering the arithmetic inside MyMath can fail a row even if the
 * formula stays mathematically the same.
 */
namespace Core.Tests;

public sealed class MyMathTests
{
    /// <summary>
    /// Ties go to the even neighbour, so 2.5 gives 2 where rounding away from zero would give 3.
    /// 2.4999 is no tie and simply goes to the nearest integer.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.4999f, 2f)]
    public void Round_GoesHalfToEven(float value, float expected) => Assert.Equal(expected, MyMath.Round(value));

    /// <summary>
    /// The sign is checked apart from the value because -0f == 0f is true, so equality alone cannot
    /// tell the two zeros apart.
    /// </summary>
    [Fact]
    public void Round_OfMinusAHalf_IsNegativeZero() => Assert.True(float.IsNegative(MyMath.Round(-0.5f)) && MyMath.Round(-0.5f) == 0f);

    /// <summary>
    /// An unchecked C# cast of NaN or of a float beyond the int range has an unspecified result.
    /// These rows demand fixed ones: 0 for NaN and the nearest int limit for overflow.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(float.NaN, 0)]
    [InlineData(1e10f, int.MaxValue)]
    [InlineData(-1e10f, int.MinValue)]
    public void RoundToInt_RoundsHalfToEvenAndSaturates(float value, int expected) => Assert.Equal(expected, MyMath.RoundToInt(value));

    [Theory]
    [InlineData(float.NaN, 0, 0)]
    [InlineData(1e10f, int.MaxValue, int.MaxValue)]
    [InlineData(-1e10f, int.MinValue, int.MinValue)]
    [InlineData(1.2f, 2, 1)]
    [InlineData(-1.2f, -1, -2)]
    public void CeilAndFloorToInt_Saturate(float value, int ceil, int floor)
    {
        Assert.Equal(ceil, MyMath.CeilToInt(value));
        Assert.Equal(floor, MyMath.FloorToInt(value));
        // The cast selects the double overloads, which must agree with the float ones on every
        // row.
        Assert.Equal(ceil, MyMath.CeilToInt((double)value));
        Assert.Equal(floor, MyMath.FloorToInt((double)value));
    }

    /// <summary>
    /// Zero and NaN both count as positive here, unlike Math.Sign, which gives 0 for zero and
    /// throws on NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.1f, -1f)]
    [InlineData(float.NaN, 1f)]
    public void Sign_IsPlusOneUnlessNegative(float value, float expected) => Assert.Equal(expected, MyMath.Sign(value));

    /// <summary>
    /// The positive counterpart, 2147483648, is one above int.MaxValue, so negation wraps back to
    /// the same number; Math.Abs would throw instead.
    /// </summary>
    [Fact]
    public void Abs_OfTheSmallestInteger_Wraps() => Assert.Equal(int.MinValue, MyMath.Abs(int.MinValue));

    /// <summary>
    /// A step that would pass the target lands on it: from 0 towards 2 by 3 gives 2, not 3.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 0f, 5f)]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(0f, 2f, 3f, 2f)]
    public void MoveTowards_StepsAtMostMaxDelta(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MyMath.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// Results lie above -180 and up to 180 inclusive: 180 stays, while 181 becomes 181 - 360 =
    /// -179. From 350 to 10 the raw -340 becomes 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 181f, -179f)]
    [InlineData(10f, -350f, 0f)]
    [InlineData(350f, 10f, 20f)]
    public void DeltaAngle_IsTheShortestTurn(float current, float target, float expected) =>
        Assert.Equal(expected, MyMath.DeltaAngle(current, target));

    /// <summary>
    /// Negative input wraps upwards, -1 + 360 = 359, where the % operator would leave -1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 360f, 359f)]
    [InlineData(725f, 360f, 5f)]
    public void Repeat_WrapsIntoTheLength(float t, float length, float expected) => Assert.Equal(expected, MyMath.Repeat(t, length));

    /// <summary>
    /// The full cycle is twice the length: with length 2, t = 3 is one past the turn and gives 2 -
    /// 1 = 1, and t = 4 is back at 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 1f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    public void PingPong_GoesBackAndForth(float t, float length, float expected) => Assert.Equal(expected, MyMath.PingPong(t, length));

    /// <summary>
    /// Equal ends give 0 instead of a division by zero. Reversed ends work too: (2.5 - 10) / (0 -
    /// 10) = 0.75.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 5f, 0f)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    public void InverseLerp_IsClamped(float a, float b, float value, float expected) => Assert.Equal(expected, MyMath.InverseLerp(a, b, value));

    [Theory]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 0.5f, 5f)]
    public void Lerp_ClampsT(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, MyMath.Lerp(a, b, t));
        Assert.Equal(expected, MyMath.Lerp((double)a, b, t));
    }

    [Fact]
    public void ArrayExtremes_AreZeroWhenEmpty()
    {
        // An empty array yields 0 rather than an exception, so a caller cannot tell it from a real
        // extreme of 0.
        Assert.Equal(0f, MyMath.Max(Array.Empty<float>()));
        Assert.Equal(0, MyMath.Min(Array.Empty<int>()));
        Assert.Equal(-1, MyMath.Min(3, -1, 2));
        Assert.Equal(3, MyMath.Max(3, -1, 2));
        Assert.Equal(2.5f, MyMath.Max(-1f, 2.5f, 2f));
    }

    [Fact]
    public void Clamp_WithMinAboveMax_PrefersMin()
    {
        // Only one bound acts on a value: 1 is raised to 5 and not cut back to 3, and 9 is cut to
        // 3 and not raised to 5. Nested Min and Max calls would give both inputs the same answer.
        Assert.Equal(5, MyMath.Clamp(1, 5, 3));
        Assert.Equal(3, MyMath.Clamp(9, 5, 3));
        Assert.Equal(5L, MyMath.Clamp(1L, 5L, 3L));
    }

    [Fact]
    public void DateTimeExtremes_CompareTicksAndKeepTheKind()
    {
        var utc = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var local = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Local);

        // Both values have equal ticks and DateTime equality ignores Kind, so Kind reveals which
        // argument came back: on a tie Max returns its first and Min its second.
        Assert.Equal(DateTimeKind.Utc, MyMath.Max(utc, local).Kind);
        Assert.Equal(DateTimeKind.Local, MyMath.Min(utc, local).Kind);
        Assert.Equal(TimeSpan.FromSeconds(2), MyMath.Max(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2)));
    }

    [Fact]
    public void LineSegmentIntersection_CountsTouchingEnds_AndLeavesResultOnParallels()
    {
        // The 9, 9 start value makes it visible whether the ref argument was written.
        var result = new Vector2df(9f, 9f);
        Assert.True(MyMath.LineSegmentIntersection(new(0f, 0f), new(1f, 1f), new(1f, 1f), new(2f, 0f), ref result));
        Assert.Equal(new Vector2df(1f, 1f), result);

        result = new Vector2df(9f, 9f);
        Assert.False(MyMath.LineSegmentIntersection(new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f), ref result));
        // The infinite lines do meet, at (3, 3), but that point lies beyond the end of both
        // segments; LineIntersection below accepts it for the same points.
        Assert.False(MyMath.LineSegmentIntersection(new(0f, 0f), new(1f, 1f), new(3f, 0f), new(3f, -1f), ref result));
        Assert.Equal(new Vector2df(9f, 9f), result);

        Assert.True(MyMath.LineIntersection(new(0f, 0f), new(1f, 1f), new(3f, 0f), new(3f, -1f), ref result));
        Assert.Equal(new Vector2df(3f, 3f), result);
    }

    [Fact]
    public void SmoothDamp_WithNoTime_AtTheTarget_GivesNaNVelocity()
    {
        var velocity = 0f;
        // Distance and time step are both zero, so the value is exact while the velocity becomes
        // NaN, as 0 / 0 does.
        Assert.Equal(5f, MyMath.SmoothDamp(5f, 5f, ref velocity, 0.3f, float.PositiveInfinity, 0f));
        Assert.True(float.IsNaN(velocity));
    }

    [Fact]
    public void SmoothDamp_ApproachesWithoutOvershoot()
    {
        var velocity = 0f;
        var value = 0f;
        // 200 steps of 1/60 second make about 3.3 seconds, eleven times the smoothing time. The
        // velocity has to be carried from call to call through the ref variable.
        for (var i = 0; i < 200; i++)
        {
            value = MyMath.SmoothDamp(value, 10f, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            Assert.InRange(value, 0f, 10f);
        }

        Assert.Equal(10f, value, 3);
    }

    [Fact]
    public void SmoothDamp_LimitsTheSpeed()
    {
        var velocity = 0f;
        // A top speed of 1 for 0.1 seconds allows a move of at most 0.1, however far off the
        // target is.
        var value = MyMath.SmoothDamp(0f, 100f, ref velocity, 1f, 1f, 0.1f);
        Assert.InRange(value, 0f, 0.1f);
    }

    /// <summary>
    /// Inside the range the magnitude is squared and the sign kept, so -0.5 gives -0.25; 3 lies
    /// beyond the limit of 1 and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -0.25f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(3f, 3f)]
    public void Gamma_CurvesInsideTheRange(float value, float expected) => Assert.Equal(expected, MyMath.Gamma(value, 1f, 2f));

    [Fact]
    public void Epsilon_IsAboveZero() => Assert.True(0f < MyMath.Epsilon);

    [Fact]
    public void SmoothStep_EasesBetweenTheEnds()
    {
        Assert.Equal(0f, MyMath.SmoothStep(0f, 1f, -1f));
        Assert.Equal(0.5f, MyMath.SmoothStep(0f, 1f, 0.5f));
        Assert.Equal(1f, MyMath.SmoothStep(0f, 1f, 2f));
    }

    [Fact]
    public void RandomToLong_IsNonNegative_AndNeedsAGenerator()
    {
        var random = new Random(7);
        for (var i = 0; i < 100; i++)
        {
            Assert.True(MyMath.RandomToLong(random) >= 0);
        }

        Assert.Throws<ArgumentNullException>(() => MyMath.RandomToLong(null!));
    }

    [Fact]
    public void Log_WithABase_FollowsTheStandardSpecialCases()
    {
        // A base of 1 has no logarithm and gives NaN, while 1 to base 0 gives 0, the same special
        // cases as Math.Log.
        Assert.Equal(3f, MyMath.Log(8f, 2f));
        Assert.True(float.IsNaN(MyMath.Log(8f, 1f)));
        Assert.Equal(0f, MyMath.Log(1f, 0f));
    }
}
