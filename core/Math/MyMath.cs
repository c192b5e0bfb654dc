/*
 * Supplies the scalar helpers that calling code uses for clamping, rounding, interpolation,
 * angles, damping and 2D line tests. The small functions carry the larger ones: the angle
 * functions reduce a difference through Repeat, which itself leans on Floor and Clamp, and the
 * integer conversions round in 64-bit before ending in ToInt. Nothing is remembered between calls;
 * the static fields are set once, in textual order, by the flush-to-zero probe. A running value
 * such as the damping velocity belongs to the caller, who passes the same variable by reference on
 * each step.
 */
namespace Core;

/// <summary>
/// Engine-independent scalar math in 32-bit float (with some 64-bit, integer, date-time and time-span
/// forms). Float-to-integer conversions saturate at the 32-bit limits and give 0 for NaN.
/// </summary>
public static class MyMath
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 57.29578f;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    // Volatile so that the flush-to-zero probe reads the subnormal back from memory.
    private static volatile float _floatMinNormal = 1.17549435E-38f;
    private static volatile float _floatMinDenormal = float.Epsilon;
    /// <summary>
    /// A processor mode that flushes subnormals makes the smallest one read back as zero. Static
    /// initialisers run from top to bottom, so this must stay below the two volatile fields and
    /// above Epsilon; run earlier, it would compare a field still holding 0 and report true.
    /// </summary>
    private static readonly bool FlushToZero = _floatMinDenormal == 0f;

    public static float FloatMinNormal => _floatMinNormal;

    public static float FloatMinDenormal => _floatMinDenormal;

    public static bool IsFlushToZeroEnabled => FlushToZero;

    /// <summary>The threshold below which a squared length counts as zero.</summary>
    public static readonly float Epsilon = FlushToZero ? _floatMinNormal : _floatMinDenormal;

    public static float Acos(float f) => (float)Math.Acos(f);

    public static float Asin(float f) => (float)Math.Asin(f);

    public static float Atan(float f) => (float)Math.Atan(f);

    public static float Atan2(float y, float x) => (float)Math.Atan2(y, x);

    public static float Cos(float f) => (float)Math.Cos(f);

    public static float Sin(float f) => (float)Math.Sin(f);

    public static float Tan(float f) => (float)Math.Tan(f);

    public static float Exp(float power) => (float)Math.Exp(power);

    public static float Log(float f) => (float)Math.Log(f);

    /// <summary>
    /// The second argument is the base: Log(8, 2) gives 3.
    /// </summary>
    public static float Log(float f, float p) => (float)Math.Log(f, p);

    public static float Log10(float f) => (float)Math.Log10(f);

    public static float Pow(float f, float p) => (float)Math.Pow(f, p);

    public static float Sqrt(float f) => MathF.Sqrt(f);

    public static double Abs(double value) => Math.Abs(value);

    public static float Abs(float value) => Math.Abs(value);

    /// <summary>Wraps: the smallest 32-bit integer comes back unchanged.</summary>
    public static int Abs(int value) => value < 0 ? -value : value;

    public static float Ceil(float f) => MathF.Ceiling(f);

    public static float Floor(float f) => MathF.Floor(f);

    public static int CeilToInt(float f) => ToInt(Math.Ceiling(f));

    public static int CeilToInt(double f) => ToInt(Math.Ceiling(f));

    public static int FloorToInt(float f) => ToInt(Math.Floor(f));

    public static int FloorToInt(double f) => ToInt(Math.Floor(f));

    /// <summary>To nearest, halves to even.</summary>
    public static double Round(double f) => Math.Round(f);

    /// <summary>To nearest, halves to even, computed in 64-bit float.</summary>
    public static float Round(float f) => (float)Math.Round((double)f);

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float f) => ToInt(Math.Round((double)f));

    /// <summary>-1 for negative values, else +1 (zero and NaN included).</summary>
    public static float Sign(float f) => f < 0f ? -1f : 1f;

    public static double Clamp(double value, double min, double max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// The lower bound is tested first, so it wins for a low value even if the bounds are reversed.
    /// NaN fails both comparisons and comes back as NaN.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static long Clamp(long value, long min, long max) => value < min ? min : value > max ? max : value;

    public static double Clamp01(double value) => value < 0d ? 0d : value > 1d ? 1d : value;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    public static double Max(double a, double b) => a <= b ? b : a;

    /// <summary>
    /// A comparison with NaN is false, so the first argument is returned when either is NaN:
    /// Max(NaN, 1) is NaN but Max(1, NaN) is 1. The float Min behaves alike.
    /// </summary>
    public static float Max(float a, float b) => a <= b ? b : a;

    public static int Max(int a, int b) => b < a ? a : b;

    public static long Max(long a, long b) => b < a ? a : b;

    public static float Min(float a, float b) => a >= b ? b : a;

    public static int Min(int a, int b) => a < b ? a : b;

    public static long Min(long a, long b) => a < b ? a : b;

    /// <summary>
    /// Serves calls with an array or with three or more values; two plain arguments bind to the
    /// two-parameter overload. An empty array gives 0.
    /// </summary>
    public static float Max(params float[] values) => Extreme(values, (candidate, best) => candidate > best);

    public static int Max(params int[] values) => Extreme(values, (candidate, best) => candidate > best);

    public static float Min(params float[] values) => Extreme(values, (candidate, best) => candidate < best);

    public static int Min(params int[] values) => Extreme(values, (candidate, best) => candidate < best);

    /// <summary>By tick count; the kind stays with the returned value.</summary>
    public static DateTime Max(DateTime a, DateTime b) => a.Ticks >= b.Ticks ? a : b;

    /// <summary>
    /// On equal ticks this returns b where Max returns a, so the pair of calls still yields both
    /// arguments, each with its own kind.
    /// </summary>
    public static DateTime Min(DateTime a, DateTime b) => a.Ticks < b.Ticks ? a : b;

    public static TimeSpan Max(TimeSpan a, TimeSpan b) => a >= b ? a : b;

    public static TimeSpan Min(TimeSpan a, TimeSpan b) => a >= b ? b : a;

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static double Lerp(double a, double b, double t) => a + (b - a) * Clamp01(t);

    /// <summary>
    /// A t outside 0 to 1 extrapolates: from 0 to 10, t = 1.5 gives 15.
    /// </summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// The equality test avoids dividing by zero. Descending ranges work too: a = 10, b = 0, value
    /// = 2.5 gives -7.5 / -10 = 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>
    /// Floor rather than truncation keeps negative input in range: Repeat(-30, 360) is -30 + 360 =
    /// 330. The clamp catches rounding just outside the range, so length itself can come out. A
    /// zero length gives NaN.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0f, length);

    /// <summary>
    /// Folds a double-length cycle about its middle: t = 5, length = 3 gives 3 - |5 - 3| = 1.
    /// </summary>
    public static float PingPong(float t, float length) => length - Abs(Repeat(t, length * 2f) - length);

    /// <summary>The shortest turn from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 10 to 350 the wrapped difference is 340, which the next line turns into -20, the
        // shorter way round.
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float LerpAngle(float a, float b, float t)
    {
        var delta = Repeat(b - a, 360f);
        if (delta > 180f)
        {
            delta -= 360f;
        }

        // The sum is not wrapped, so the result may leave the 0 to 360 range: halfway from 350 to
        // 10 is 360.
        return a + delta * Clamp01(t);
    }

    /// <summary>
    /// Snapping to the target within maxDelta prevents overshoot. A negative maxDelta moves away
    /// from the target.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        // Aiming at current + delta makes the step take the shorter way: from 350 to 10 with
        // maxDelta 5 it heads for 370 and gives 355. Only the first branch returns the target as
        // the caller wrote it.
        return -maxDelta < delta && delta < maxDelta ? target : MoveTowards(current, current + delta, maxDelta);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        var u = Clamp01(t);
        // The cubic 3u² - 2u³ is flat at both ends, so movement starts and stops gently; u = 0.25
        // becomes 0.15625.
        u = 3f * u * u - 2f * u * u * u;
        return to * u + from * (1f - u);
    }

    public static float Gamma(float value, float absmax, float gamma)
    {
        var abs = Abs(value);
        // Magnitudes beyond absmax pass through unshaped. Within it the curve works on the
        // magnitude and the sign is put back afterwards: -0.5 with absmax 1 and gamma 2 gives
        // -0.25.
        if (abs > absmax)
        {
            return value;
        }

        var result = Pow(abs / absmax, gamma) * absmax;
        return value < 0f ? -result : result;
    }

    /// <summary>A critically damped spring towards <paramref name="target"/>, stable for any step.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The floor keeps omega finite when the caller passes a zero or negative smoothing time.
        smoothTime = Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A rational approximation of exp(-x), the decay of the spring over this step.
        var k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var maxChange = maxSpeed * smoothTime;
        // Limiting the distance the spring sees is what enforces maxSpeed. The target is then
        // moved to match, so the true one is kept aside for the overshoot test.
        var change = Clamp(current - target, -maxChange, maxChange);
        var originalTarget = target;
        target = current - change;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * k;
        var output = target + (change + temp) * k;
        // Equal answers mean the output has reached or passed the true target from the starting
        // side, so it is pinned there instead of oscillating.
        if (originalTarget - current > 0f == output > originalTarget)
        {
            output = originalTarget;
            currentVelocity = (output - originalTarget) / deltaTime;
        }

        return output;
    }

    /// <summary>
    /// The target is re-expressed as the nearest equivalent angle to current, so the result stays
    /// continuous with current and is not wrapped.
    /// </summary>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref currentVelocity, smoothTime, maxSpeed, deltaTime);

    /// <summary>The intersection of the infinite lines p1-p2 and p3-p4; false (result untouched) when parallel.</summary>
    public static bool LineIntersection(Vector2df p1, Vector2df p2, Vector2df p3, Vector2df p4, ref Vector2df result)
    {
        var b = p2 - p1;
        var d = p4 - p3;
        // The cross product of the two directions is zero for parallel lines, and also when either
        // pair of points coincides. The test is exact, so nearly parallel lines still yield a
        // possibly very distant point.
        var den = b.x * d.y - b.y * d.x;
        if (den == 0f)
        {
            return false;
        }

        var c = p3 - p1;
        var t = (c.x * d.y - c.y * d.x) / den;
        result = p1 + t * b;
        return true;
    }

    /// <summary>The intersection of the segments p1-p2 and p3-p4, end points included; result written only on success.</summary>
    public static bool LineSegmentIntersection(Vector2df p1, Vector2df p2, Vector2df p3, Vector2df p4, ref Vector2df result)
    {
        var b = p2 - p1;
        var d = p4 - p3;
        var den = b.x * d.y - b.y * d.x;
        if (den == 0f)
        {
            return false;
        }

        var c = p3 - p1;
        // t is the position along p1-p2 and u the one along p3-p4; both must lie in 0 to 1. For
        // (0,0)-(2,2) and (0,2)-(2,0), den is -8, t and u are 0.5, and the result is (1,1).
        var t = (c.x * d.y - c.y * d.x) / den;
        if (t < 0f || t > 1f)
        {
            return false;
        }

        var u = (c.x * b.y - c.y * b.x) / den;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        result = p1 + t * b;
        return true;
    }

    /// <summary>8 random bytes read little-endian with the top bit cleared: a value in [0, 2^63 - 1].</summary>
    public static long RandomToLong(Random generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        Span<byte> bytes = stackalloc byte[8];
        generator.NextBytes(bytes);
        // Masking the sign bit cannot overflow, whereas negating the smallest 64-bit integer
        // would.
        return System.Buffers.Binary.BinaryPrimitives.ReadInt64LittleEndian(bytes) & long.MaxValue;
    }

    /// <summary>
    /// Takes a double because it holds both 32-bit limits exactly, which a float does not. The
    /// limits are tested before the cast, since casting NaN or an out-of-range value has no
    /// dependable result.
    /// </summary>
    internal static int ToInt(double value) =>
        double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;

    /// <summary>
    /// The strict comparisons passed in keep the earliest of equal values. A NaN in first place
    /// stays the result, while a later NaN is passed over.
    /// </summary>
    private static T Extreme<T>(T[] values, Func<T, T, bool> replaces)
        where T : struct
    {
        if (values.Length == 0)
        {
            return default;
        }

        var best = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            if (replaces(values[i], best))
            {
                best = values[i];
            }
        }

        return best;
    }
}
