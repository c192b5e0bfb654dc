namespace Core;

/// <summary>An engine-independent 2D vector of 32-bit integers: construction and equality only.</summary>
[Serializable]
public struct Vector2di : IEquatable<Vector2di>
{
    public int x;
    public int y;

    public Vector2di(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>Each component truncated towards zero, saturating; NaN gives 0.</summary>
    public Vector2di(float x, float y)
        : this(MyMath.ToInt(x), MyMath.ToInt(y))
    {
    }

    public static bool operator ==(Vector2di lhs, Vector2di rhs) => lhs.Equals(rhs);

    public static bool operator !=(Vector2di lhs, Vector2di rhs) => !lhs.Equals(rhs);

    public readonly bool Equals(Vector2di other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Vector2di other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);
}
