/*
 * Handles three-component float vectors, including what needs a third axis: cross product,
 * projection and an angle signed by an axis. The normalized property and the in-place Normalize
 * both delegate to the static Normalize, so its length cut-off also governs ClampMagnitude, Angle
 * and SignedAngle. ProjectOnPlane subtracts what Project returns, and Lerp clamps its factor
 * before handing over to LerpUnclamped. Implicit conversions link the type to Vector2df in both
 * directions.
 */
namespace Core;

/// <summary>An engine-independent 3D vector of 32-bit floats.</summary>
public struct Vector3df : IEquatable<Vector3df>
{
    public const float kEpsilon = 0.00001f;

    /// <summary>
    /// The struct is mutable but these fields are readonly, so a call such as zero.Set(1, 2, 3)
    /// changes a temporary copy and leaves the shared value intact.
    /// </summary>
    public static readonly Vector3df zero = new(0f, 0f, 0f);
    public static readonly Vector3df one = new(1f, 1f, 1f);
    public static readonly Vector3df up = new(0f, 1f, 0f);
    public static readonly Vector3df down = new(0f, -1f, 0f);
    public static readonly Vector3df left = new(-1f, 0f, 0f);
    public static readonly Vector3df right = new(1f, 0f, 0f);
    public static readonly Vector3df forward = new(0f, 0f, 1f);
    public static readonly Vector3df back = new(0f, 0f, -1f);
    public static readonly Vector3df positiveInfinity = new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static readonly Vector3df negativeInfinity = new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float x;
    public float y;
    public float z;

    public Vector3df(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3df(float x, float y)
        : this(x, y, 0f)
    {
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3df index!"),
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
                case 2:
                    z = value;
                    break;
                default:
                    throw new IndexOutOfRangeException("Invalid Vector3df index!");
            }
        }
    }

    public readonly float sqrMagnitude => x * x + y * y + z * z;

    public readonly float magnitude => MyMath.Sqrt(x * x + y * y + z * z);

    public readonly Vector3df normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public void Scale(Vector3df scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    public void Normalize() => this = Normalize(this);

    public readonly float SqrMagnitude() => x * x + y * y + z * z;

    public static float SqrMagnitude(Vector3df v) => v.x * v.x + v.y * v.y + v.z * v.z;

    public static float Magnitude(Vector3df v) => v.magnitude;

    public static Vector3df Normalize(Vector3df value)
    {
        var length = value.magnitude;
        return length > kEpsilon ? value / length : zero;
    }

    public static Vector3df Scale(Vector3df a, Vector3df b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static float Dot(Vector3df lhs, Vector3df rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;

    /// <summary>
    /// Order matters: right with up gives forward, up with right gives back. Parallel vectors give
    /// zero.
    /// </summary>
    public static Vector3df Cross(Vector3df lhs, Vector3df rhs) =>
        new(lhs.y * rhs.z - lhs.z * rhs.y, lhs.z * rhs.x - lhs.x * rhs.z, lhs.x * rhs.y - lhs.y * rhs.x);

    public static float Distance(Vector3df a, Vector3df b) => (a - b).magnitude;

    /// <summary>
    /// Squares are compared, so normalising is done only for a vector that is too long: (3, 4, 0)
    /// with limit 2 has 25 &gt; 4 and becomes (1.2, 1.6, 0).
    /// </summary>
    public static Vector3df ClampMagnitude(Vector3df vector, float maxLength) =>
        vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    public static Vector3df Lerp(Vector3df a, Vector3df b, float t) => LerpUnclamped(a, b, MyMath.Clamp01(t));

    /// <summary>
    /// A factor outside 0 to 1 extrapolates along the line: from 0 to 10, 1.5 gives 15 here but 10
    /// through Lerp.
    /// </summary>
    public static Vector3df LerpUnclamped(Vector3df a, Vector3df b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3df Max(Vector3df lhs, Vector3df rhs) =>
        new(MyMath.Max(lhs.x, rhs.x), MyMath.Max(lhs.y, rhs.y), MyMath.Max(lhs.z, rhs.z));

    public static Vector3df Min(Vector3df lhs, Vector3df rhs) =>
        new(MyMath.Min(lhs.x, rhs.x), MyMath.Min(lhs.y, rhs.y), MyMath.Min(lhs.z, rhs.z));

    public static Vector3df MoveTowards(Vector3df current, Vector3df target, float maxDistanceDelta)
    {
        var delta = target - current;
        var length = delta.magnitude;
        return maxDistanceDelta >= length || length == 0f ? target : current + delta / length * maxDistanceDelta;
    }

    public static Vector3df Reflect(Vector3df inDirection, Vector3df inNormal) => inDirection - 2f * Dot(inDirection, inNormal) * inNormal;

    /// <summary>In degrees; a zero vector gives 90.</summary>
    public static float Angle(Vector3df from, Vector3df to) =>
        MyMath.Acos(MyMath.Clamp(Dot(from.normalized, to.normalized), -1f, 1f)) * MyMath.Rad2Deg;

    public static float SignedAngle(Vector3df from, Vector3df to, Vector3df axis)
    {
        var angle = Angle(from, to);
        // The axis decides the sign alone, so its length does not matter: right to up is 90 about
        // forward and -90 about back. The angle is measured directly between the vectors, not
        // after projecting them onto the plane across the axis. A dot of zero keeps it positive.
        return Dot(axis, Cross(from.normalized, to.normalized)) < 0f ? -angle : angle;
    }

    public static Vector3df Project(Vector3df vector, Vector3df onNormal)
    {
        var sqrLength = SqrMagnitude(onNormal);
        // Dividing by the squared length makes up for an onNormal that is not a unit vector: (3,
        // 4, 0) on (0, 2, 0) gives (0, 2, 0) * 8 / 4 = (0, 4, 0). The guard avoids dividing by a
        // zero or tiny square.
        return sqrLength < MyMath.Epsilon ? zero : onNormal * Dot(vector, onNormal) / sqrLength;
    }

    /// <summary>
    /// Removes the part along the normal: (3, 4, 0) with normal (0, 2, 0) leaves (3, 0, 0). When
    /// Project gives zero for a near-zero normal, the vector comes back unchanged.
    /// </summary>
    public static Vector3df ProjectOnPlane(Vector3df vector, Vector3df planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>
    /// Drops z without a cast at the call site, so (1, 2, 3) sent through Vector2df and back
    /// returns as (1, 2, 0).
    /// </summary>
    public static implicit operator Vector2df(Vector3df v) => new(v.x, v.y);

    public static implicit operator Vector3df(Vector2df v) => new(v.x, v.y, 0f);

    public static Vector3df operator +(Vector3df a, Vector3df b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3df operator -(Vector3df a, Vector3df b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3df operator -(Vector3df a) => new(-a.x, -a.y, -a.z);

    public static Vector3df operator *(Vector3df a, float d) => new(a.x * d, a.y * d, a.z * d);

    public static Vector3df operator *(float d, Vector3df a) => new(a.x * d, a.y * d, a.z * d);

    public static Vector3df operator /(Vector3df a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>A tolerance test (squared distance below 1e-10), not transitive; <see cref="Equals(Vector3df)"/> is exact.</summary>
    public static bool operator ==(Vector3df lhs, Vector3df rhs) => SqrMagnitude(lhs - rhs) < 9.99999944E-11f;

    /// <summary>
    /// Infinite components subtract to NaN, which fails the tolerance test, so positiveInfinity !=
    /// positiveInfinity is true although Equals finds them equal.
    /// </summary>
    public static bool operator !=(Vector3df lhs, Vector3df rhs) => !(lhs == rhs);

    public readonly bool Equals(Vector3df other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3df other && Equals(other);

    /// <summary>
    /// Must stay in step with Equals, where 0 equals -0 and NaN equals NaN; FloatBits.Hash maps
    /// each of those groups to one value. The different shifts make the order of the components
    /// count.
    /// </summary>
    public override readonly int GetHashCode() => FloatBits.Hash(x) ^ (FloatBits.Hash(y) << 2) ^ (FloatBits.Hash(z) >> 2);

    /// <summary>
    /// Uses the current culture's decimal sign, and rounding to one decimal can make unequal
    /// vectors print alike.
    /// </summary>
    public override readonly string ToString() => string.Format("({0:F1}, {1:F1}, {2:F1})", x, y, z);

    public readonly string ToString(string format) =>
        string.Format("({0}, {1}, {2})", x.ToString(format), y.ToString(format), z.ToString(format));
}
