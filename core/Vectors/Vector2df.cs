/*
 * Does arithmetic, length, angle and easing work on a mutable pair of floats. Set, Scale and
 * Normalize on an instance change it in place; static methods and operators return new values, and
 * SmoothDamp also writes back the velocity its caller keeps between steps. Unit vectors come from
 * Normalize, which turns very short vectors into zero. The == operator tolerates small differences
 * while Equals and GetHashCode are exact, so hashed collections separate vectors that == calls
 * equal.
 */
namespace Core;

/// <summary>An engine-independent 2D vector of 32-bit floats.</summary>
public struct Vector2df : IEquatable<Vector2df>
{
    /// <summary>
    /// Compared with a plain length, not a squared one; its square, 1e-10, is about the limit the
    /// == operator uses.
    /// </summary>
    public const float kEpsilon = 0.00001f;

    public static readonly Vector2df zero = new(0f, 0f);
    public static readonly Vector2df one = new(1f, 1f);
    public static readonly Vector2df up = new(0f, 1f);
    public static readonly Vector2df down = new(0f, -1f);
    public static readonly Vector2df left = new(-1f, 0f);
    public static readonly Vector2df right = new(1f, 0f);
    public static readonly Vector2df positiveInfinity = new(float.PositiveInfinity, float.PositiveInfinity);
    public static readonly Vector2df negativeInfinity = new(float.NegativeInfinity, float.NegativeInfinity);

    public float x;
    public float y;

    public Vector2df(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2df index!"),
        };
        set
        {
            switch (index)
            {
                case 0:
                    x = value;
                    break;
                case 1:
                    y = value;
                    break;
                default:
                    throw new IndexOutOfRangeException("Invalid Vector2df index!");
            }
        }
    }

    public readonly float sqrMagnitude => x * x + y * y;

    public readonly float magnitude => MyMath.Sqrt(x * x + y * y);

    public readonly Vector2df normalized
    {
        get
        {
            var v = this;
            v.Normalize();
            return v;
        }
    }

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    public void Scale(Vector2df scale)
    {
        x *= scale.x;
        y *= scale.y;
    }

    public void Normalize()
    {
        var length = magnitude;
        // The cut-off keeps a zero vector from being divided by its zero length, which would give
        // NaN; a NaN length also fails the test and gives zero.
        this = length > kEpsilon ? this / length : zero;
    }

    public readonly float SqrMagnitude() => x * x + y * y;

    public static float SqrMagnitude(Vector2df v) => v.x * v.x + v.y * v.y;

    public static Vector2df Scale(Vector2df a, Vector2df b) => new(a.x * b.x, a.y * b.y);

    public static float Dot(Vector2df lhs, Vector2df rhs) => lhs.x * rhs.x + lhs.y * rhs.y;

    public static float Distance(Vector2df a, Vector2df b) => (a - b).magnitude;

    public static Vector2df ClampMagnitude(Vector2df vector, float maxLength) =>
        vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    public static Vector2df Lerp(Vector2df a, Vector2df b, float t)
    {
        t = MyMath.Clamp01(t);
        return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    }

    public static Vector2df LerpUnclamped(Vector2df a, Vector2df b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static Vector2df Max(Vector2df lhs, Vector2df rhs) => new(MyMath.Max(lhs.x, rhs.x), MyMath.Max(lhs.y, rhs.y));

    public static Vector2df Min(Vector2df lhs, Vector2df rhs) => new(MyMath.Min(lhs.x, rhs.x), MyMath.Min(lhs.y, rhs.y));

    public static Vector2df MoveTowards(Vector2df current, Vector2df target, float maxDistanceDelta)
    {
        var delta = target - current;
        var length = delta.magnitude;
        // Returning target once the step covers the distance prevents overshoot; (0, 0) towards
        // (3, 4) by 2 gives (1.2, 1.6). The zero-length test matters for a negative step, which
        // moves away from target and would otherwise divide 0 by 0.
        return maxDistanceDelta >= length || length == 0f ? target : current + delta / length * maxDistanceDelta;
    }

    /// <summary>
    /// inNormal must have length 1, as it is not normalised here: (1, -1) on (0, 1) gives (1, 1),
    /// but on (0, 2) gives (1, 7).
    /// </summary>
    public static Vector2df Reflect(Vector2df inDirection, Vector2df inNormal) => inDirection - 2f * Dot(inDirection, inNormal) * inNormal;

    /// <summary>In degrees; a zero vector gives 90.</summary>
    public static float Angle(Vector2df from, Vector2df to) =>
        MyMath.Acos(MyMath.Clamp(Dot(from.normalized, to.normalized), -1f, 1f)) * MyMath.Rad2Deg;

    public static float SignedAngle(Vector2df from, Vector2df to)
    {
        var f = from.normalized;
        var t = to.normalized;
        var angle = Angle(from, to);
        // The z part of the cross product is negative when to lies clockwise of from with y up:
        // right to up gives 90, up to right -90.
        return f.x * t.y - f.y * t.x < 0f ? -angle : angle;
    }

    /// <summary>The two-dimensional form of <see cref="MyMath.SmoothDamp"/>.</summary>
    public static Vector2df SmoothDamp(Vector2df current, Vector2df target, ref Vector2df currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The floor keeps the next division finite when smoothTime is zero or negative.
        smoothTime = MyMath.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates exp(-x), the decay over this step: x = 1 gives 1 / 2.715, about 0.368.
        var k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        // Limits the gap that drives the motion, and so the speed: maxSpeed 10 and smoothTime 0.5
        // allow 5 units, however far away target is.
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * k;
        var output = current - change + (change + temp) * k;
        // A positive dot means the step went past target as seen from current, such as 10.2 on the
        // way from 0 to 10; the result then snaps to target.
        if (Dot(target - current, output - target) > 0f)
        {
            currentVelocity = (target - target) / deltaTime;
            return target;
        }

        return output;
    }

    public static Vector2df operator +(Vector2df a, Vector2df b) => new(a.x + b.x, a.y + b.y);

    public static Vector2df operator -(Vector2df a, Vector2df b) => new(a.x - b.x, a.y - b.y);

    public static Vector2df operator -(Vector2df a) => new(-a.x, -a.y);

    public static Vector2df operator *(Vector2df a, float d) => new(a.x * d, a.y * d);

    public static Vector2df operator *(float d, Vector2df a) => new(a.x * d, a.y * d);

    public static Vector2df operator /(Vector2df a, float d) => new(a.x / d, a.y / d);

    /// <summary>A tolerance test (squared distance below 1e-10), not transitive; <see cref="Equals(Vector2df)"/> is exact.</summary>
    public static bool operator ==(Vector2df lhs, Vector2df rhs) => SqrMagnitude(lhs - rhs) < 9.99999944E-11f;

    public static bool operator !=(Vector2df lhs, Vector2df rhs) => !(lhs == rhs);

    public readonly bool Equals(Vector2df other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is Vector2df other && Equals(other);

    /// <summary>
    /// Both zeros share one hash and so do all NaNs, matching float.Equals. Shifting y makes (1, 2)
    /// and (2, 1) hash differently.
    /// </summary>
    public override readonly int GetHashCode() => FloatBits.Hash(x) ^ (FloatBits.Hash(y) << 2);

    public override readonly string ToString() => string.Format("({0:F1}, {1:F1})", x, y);

    public readonly string ToString(string format) => string.Format("({0}, {1})", x.ToString(format), y.ToString(format));
}
