/*
 * Holds three integer components and the vector arithmetic on them, all in whole numbers except
 * length and distance. Set, the instance Scale and the index setter change the vector in place,
 * while the static methods and operators return a new one. The composite operations build on the
 * small ones: Distance uses subtraction and magnitude, and ProjectOnPlane uses Project, which uses
 * Dot, SqrMagnitude and the operators. Integer division drops fractions, so the order of
 * multiplying and dividing matters throughout.
 */
namespace Core;

/// <summary>An engine-independent 3D vector of 32-bit integers; arithmetic wraps in 32 bits.</summary>
public struct Vector3di : IEquatable<Vector3di>
{
    /// <summary>
    /// The fields are readonly but the struct is mutable, so calling Set or Scale on one of these
    /// shared vectors changes only a temporary copy.
    /// </summary>
    public static readonly Vector3di zero = new(0, 0, 0);
    public static readonly Vector3di one = new(1, 1, 1);
    public static readonly Vector3di up = new(0, 1, 0);
    public static readonly Vector3di down = new(0, -1, 0);
    public static readonly Vector3di left = new(-1, 0, 0);
    public static readonly Vector3di right = new(1, 0, 0);
    public static readonly Vector3di forward = new(0, 0, 1);
    public static readonly Vector3di back = new(0, 0, -1);
    /// <summary>
    /// Integers have no infinity, so the extreme values stand for it and take part in arithmetic:
    /// adding one wraps to negativeInfinity.
    /// </summary>
    public static readonly Vector3di positiveInfinity = new(int.MaxValue, int.MaxValue, int.MaxValue);
    public static readonly Vector3di negativeInfinity = new(int.MinValue, int.MinValue, int.MinValue);

    public int x;
    public int y;
    public int z;

    public Vector3di(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3di(int x, int y)
        : this(x, y, 0)
    {
    }

    /// <summary>Each component truncated towards zero, saturating; NaN gives 0.</summary>
    public Vector3di(float x, float y, float z)
        : this(MyMath.ToInt(x), MyMath.ToInt(y), MyMath.ToInt(z))
    {
    }

    /// <summary>
    /// Indexes 0, 1 and 2 map to x, y and z; any other index throws on both read and write.
    /// </summary>
    public int this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3di index!"),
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
                    throw new IndexOutOfRangeException("Invalid Vector3di index!");
            }
        }
    }

    /// <summary>
    /// Computed in int, so it is exact only while the sum fits: a single component of 46340 gives
    /// 2147395600, just under the limit of 2147483647.
    /// </summary>
    public readonly int sqrMagnitude => x * x + y * y + z * z;

    public readonly float magnitude => MyMath.Sqrt(sqrMagnitude);

    public void Set(int newX, int newY, int newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public void Scale(Vector3di scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    public static int SqrMagnitude(Vector3di v) => v.sqrMagnitude;

    public static float Magnitude(Vector3di v) => v.magnitude;

    /// <summary>
    /// The sign of the difference vanishes in the squares, so the order of a and b is irrelevant:
    /// (0, 0, 0) and (3, 4, 0) give 25, then 5.
    /// </summary>
    public static float Distance(Vector3di a, Vector3di b) => (a - b).magnitude;

    public static Vector3di Scale(Vector3di a, Vector3di b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static int Dot(Vector3di lhs, Vector3di rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;

    /// <summary>
    /// The order of the operands sets the sign: right with up gives forward, up with right gives
    /// back.
    /// </summary>
    public static Vector3di Cross(Vector3di lhs, Vector3di rhs) =>
        new(lhs.y * rhs.z - lhs.z * rhs.y, lhs.z * rhs.x - lhs.x * rhs.z, lhs.x * rhs.y - lhs.y * rhs.x);

    /// <summary>
    /// The step t is a whole number, so no point between a and b can be reached: 0 gives a, 1 gives
    /// b, and from x = 1 to x = 4 a t of 2 gives 7.
    /// </summary>
    public static Vector3di LerpUnclamped(Vector3di a, Vector3di b, int t) => a + (b - a) * t;

    public static Vector3di Max(Vector3di lhs, Vector3di rhs) =>
        new(MyMath.Max(lhs.x, rhs.x), MyMath.Max(lhs.y, rhs.y), MyMath.Max(lhs.z, rhs.z));

    public static Vector3di Min(Vector3di lhs, Vector3di rhs) =>
        new(MyMath.Min(lhs.x, rhs.x), MyMath.Min(lhs.y, rhs.y), MyMath.Min(lhs.z, rhs.z));

    public static Vector3di Project(Vector3di vector, Vector3di onNormal)
    {
        var sqrLength = SqrMagnitude(onNormal);
        // Multiplying before dividing keeps precision: (3, 5, 0) on (2, 0, 0) has dot 6 and
        // squared length 4, so 2 * 6 / 4 = 3, where 6 / 4 first would truncate to 1 and give 2. A
        // zero normal gives the zero vector.
        return sqrLength < MyMath.Epsilon ? zero : onNormal * Dot(vector, onNormal) / sqrLength;
    }

    /// <summary>
    /// Inherits the truncation of Project: (1, 0, 0) against (1, 1, 0) projects to zero, so the
    /// vector comes back unchanged.
    /// </summary>
    public static Vector3di ProjectOnPlane(Vector3di vector, Vector3di planeNormal) => vector - Project(vector, planeNormal);

    public static Vector3di operator +(Vector3di a, Vector3di b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3di operator -(Vector3di a, Vector3di b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    /// <summary>
    /// Negating int.MinValue wraps to itself, so negativeInfinity negated is not positiveInfinity.
    /// </summary>
    public static Vector3di operator -(Vector3di a) => new(-a.x, -a.y, -a.z);

    public static Vector3di operator *(Vector3di a, int d) => new(a.x * d, a.y * d, a.z * d);

    public static Vector3di operator *(int d, Vector3di a) => new(a.x * d, a.y * d, a.z * d);

    /// <summary>Truncating towards zero; a divisor of 0 gives the zero vector, and -1 wraps like negation.</summary>
    public static Vector3di operator /(Vector3di a, int d) => d switch
    {
        0 => zero,
        -1 => -a,
        _ => new(a.x / d, a.y / d, a.z / d),
    };

    public static bool operator ==(Vector3di lhs, Vector3di rhs) => lhs.Equals(rhs);

    public static bool operator !=(Vector3di lhs, Vector3di rhs) => !lhs.Equals(rhs);

    public readonly bool Equals(Vector3di other) => x == other.x && y == other.y && z == other.z;

    public override readonly bool Equals(object? obj) => obj is Vector3di other && Equals(other);

    /// <summary>
    /// Equal vectors hash alike, but the shift drops the two low bits of z, so (0, 0, 0) to (0, 0,
    /// 3) share a hash and Equals must tell them apart.
    /// </summary>
    public override readonly int GetHashCode() => x ^ (y << 2) ^ (z >> 2);

    /// <summary>
    /// F1 prints integers with one decimal, so (1, 2, 3) shows as (1.0, 2.0, 3.0) in a culture with
    /// a decimal point.
    /// </summary>
    public override readonly string ToString() => string.Format("({0:F1}, {1:F1}, {2:F1})", x, y, z);

    public readonly string ToString(string format) =>
        string.Format("({0}, {1}, {2})", x.ToString(format), y.ToString(format), z.ToString(format));
}
