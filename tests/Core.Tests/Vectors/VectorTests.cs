/*
 * Checks the float and integer vector types on the cases where a change would show least:
 * tolerance, zero lengths, rounding, overflow and sign. Expected values are small enough to work
 * out by hand. Most tests are independent calls on values; the text test sets the current culture
 * and restores it, and the damping test carries a velocity from step to step.
 */
using System.Globalization;

namespace Core.Tests;

public sealed class VectorTests
{
    /// <summary>
    /// A length of one millionth counts as zero, so (0.000001, 0) gives the zero vector and not (1,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.000001f, 0f)]
    public void TinyVectors_NormalizeToZero(float x, float y)
    {
        Assert.Equal(Vector2df.zero, new Vector2df(x, y).normalized);
        Assert.Equal(Vector3df.zero, new Vector3df(x, y, 0f).normalized);
    }

    [Fact]
    public void FloatEquality_IsATolerance_WhileEqualsIsExact()
    {
        var a = new Vector3df(1f, 0f, 0f);
        var b = new Vector3df(1.000001f, 0f, 0f);

        // The operators allow a small difference and Equals does not, so a == b does not promise
        // that a and b act as one key in a dictionary.
        Assert.True(a == b);
        Assert.False(a != b);
        Assert.False(a.Equals(b));
        Assert.True(new Vector2df(1f, 0f) == new Vector2df(1.000001f, 0f));
        // Equals treats NaN as equal to itself, as float.Equals does and the float == operator
        // does not.
        Assert.True(new Vector2df(float.NaN, 0f).Equals(new Vector2df(float.NaN, 0f)));
        Assert.True(new Vector2df(0f, 0f).Equals(new Vector2df(-0f, 0f)));
        // Since 0 and -0 are equal by Equals, their hash codes must match too, or a hash lookup
        // could miss one of them.
        Assert.Equal(new Vector2df(0f, 1f).GetHashCode(), new Vector2df(-0f, 1f).GetHashCode());
    }

    [Fact]
    public void Angles_AreInDegrees_AndSigned()
    {
        Assert.Equal(90f, Vector2df.Angle(new(1f, 0f), new(0f, 1f)), 4);
        Assert.Equal(-90f, Vector2df.SignedAngle(new(1f, 0f), new(0f, -1f)), 4);
        // The zero vector has no direction; its angle to another vector comes out as 90 and not
        // NaN.
        Assert.Equal(90f, Vector2df.Angle(Vector2df.zero, new(0f, 1f)), 4);
        // The sign comes from the axis: the cross product of right and forward points against up,
        // so the angle is negative.
        Assert.Equal(-90f, Vector3df.SignedAngle(Vector3df.right, Vector3df.forward, Vector3df.up), 4);
    }

    /// <summary>
    /// The target (3, 4) is 5 away. A step of 2 covers two fifths of it, (1.2, 1.6); a step of 5
    /// lands on it, and 9 goes no further.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.2f, 1.6f)]
    [InlineData(5f, 3f, 4f)]
    [InlineData(9f, 3f, 4f)]
    public void MoveTowards_StopsAtTheTarget(float maxDelta, float x, float y)
    {
        var moved = Vector2df.MoveTowards(Vector2df.zero, new(3f, 4f), maxDelta);
        Assert.Equal(x, moved.x, 5);
        Assert.Equal(y, moved.y, 5);
        Assert.Equal(new Vector3df(x, y, 0f), Vector3df.MoveTowards(Vector3df.zero, new(3f, 4f, 0f), maxDelta));
    }

    /// <summary>
    /// Projection divides by the normal's squared length, so a zero normal needs its own answer. A
    /// normal need not have length one: for (0, 5, 0) the dot product is 10, and 10 * 5 / 25 gives
    /// 2.
    /// </summary>
    [Fact]
    public void Project_OntoAZeroNormal_IsZero()
    {
        Assert.Equal(Vector3df.zero, Vector3df.Project(new(1f, 2f, 3f), Vector3df.zero));
        Assert.Equal(Vector3di.zero, Vector3di.Project(new(1, 2, 3), Vector3di.zero));
        Assert.Equal(new Vector3df(0f, 2f, 0f), Vector3df.Project(new(1f, 2f, 3f), new(0f, 5f, 0f)));
        Assert.Equal(new Vector3df(1f, 0f, 3f), Vector3df.ProjectOnPlane(new(1f, 2f, 3f), Vector3df.up));
        Assert.Equal(new Vector3di(0, 2, 0), Vector3di.Project(new(1, 2, 3), new(0, 5, 0)));
    }

    /// <summary>
    /// Division rounds toward zero, so -7 / 2 is -3 and not -4. A zero divisor gives zero in each
    /// component, where plain int division would throw.
    /// </summary>
    [Theory]
    [InlineData(2, 3, -3, 4)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-1, -7, 7, -9)]
    public void IntegerDivision_TruncatesAndDividesByZeroToZero(int divisor, int x, int y, int z) =>
        Assert.Equal(new Vector3di(x, y, z), new Vector3di(7, -7, 9) / divisor);

    [Fact]
    public void TextForms_UseOneDecimalByDefault()
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture keeps the decimal point the same on every machine; the finally
        // block restores the old one even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal("(1.0, 2.0, 3.0)", new Vector3di(1, 2, 3).ToString());
            Assert.Equal("(1.2, -3.0)", new Vector2df(1.24f, -3f).ToString());
            Assert.Equal("(1.2, -3.0, 0.5)", new Vector3df(1.24f, -3f, 0.5f).ToString());
            Assert.Equal("(1.24, -3.00)", new Vector2df(1.24f, -3f).ToString("F2"));
            Assert.Equal("(001, 002, 003)", new Vector3di(1, 2, 3).ToString("000"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// 3 and -1 lie just outside the valid 0 to 2. For Vector2df only the exception type is
    /// checked, not its message.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void BadIndex_FailsWithTheTypesMessage(int index)
    {
        Assert.Equal("Invalid Vector3df index!", Assert.Throws<IndexOutOfRangeException>(() => new Vector3df()[index]).Message);
        Assert.Equal("Invalid Vector3di index!", Assert.Throws<IndexOutOfRangeException>(() => new Vector3di()[index]).Message);
        Assert.Throws<IndexOutOfRangeException>(() => new Vector2df()[index]);
    }

    [Fact]
    public void Indexer_WritesTheComponent()
    {
        // Both vectors start at zero, so comparing them whole also shows that the other components
        // were left alone.
        var v = new Vector3df();
        v[2] = 5f;
        var i = new Vector3di();
        i[1] = 4;
        Assert.Equal(new Vector3df(0f, 0f, 5f), v);
        Assert.Equal(new Vector3di(0, 4, 0), i);
    }

    /// <summary>
    /// Fractions are cut toward zero, values too large for an int stop at its limits, and NaN
    /// becomes 0.
    /// </summary>
    [Fact]
    public void FloatConstructors_OfIntegerVectors_TruncateAndSaturate()
    {
        Assert.Equal(new Vector3di(2, -2, int.MaxValue), new Vector3di(2.9f, -2.9f, 1e20f));
        Assert.Equal(new Vector2di(0, int.MinValue), new Vector2di(float.NaN, -1e20f));
    }

    [Fact]
    public void ImplicitConversions_DropOrAddZ()
    {
        Vector2df flat = new Vector3df(1f, 2f, 3f);
        Vector3df lifted = new Vector2df(1f, 2f);
        Assert.Equal(new Vector2df(1f, 2f), flat);
        Assert.Equal(new Vector3df(1f, 2f, 0f), lifted);
    }

    /// <summary>
    /// The dot product of (1, -1) and up is -1, so twice the normal is added: (1, -1 + 2) is (1,
    /// 1).
    /// </summary>
    [Fact]
    public void Reflect_UsesTheNormalAsGiven() =>
        Assert.Equal(new Vector2df(1f, 1f), Vector2df.Reflect(new(1f, -1f), Vector2df.up));

    /// <summary>
    /// (3, 4) has length 5: a limit of 5 leaves it as it is, and a limit of 1 scales it to (0.6,
    /// 0.8).
    /// </summary>
    [Fact]
    public void ClampMagnitude_ShortensOnlyLongVectors()
    {
        Assert.Equal(new Vector2df(3f, 4f), Vector2df.ClampMagnitude(new(3f, 4f), 5f));
        Assert.Equal(new Vector3df(0.6f, 0.8f, 0f), Vector3df.ClampMagnitude(new(3f, 4f, 0f), 1f));
    }

    [Fact]
    public void SmoothDamp2D_ReachesTheTargetWithoutPassingIt()
    {
        var velocity = Vector2df.zero;
        var position = Vector2df.zero;
        var target = new Vector2df(3f, 4f);
        // 300 steps of a thirtieth of a second make 10 seconds, fifty times the smoothing time of
        // 0.2. The velocity must be the same variable on each call, since SmoothDamp reads and
        // updates it.
        for (var i = 0; i < 300; i++)
        {
            position = Vector2df.SmoothDamp(position, target, ref velocity, 0.2f, float.PositiveInfinity, 1f / 30f);
            // The target is 5 from the start, so a greater length means it was passed; the 0.0001
            // leaves room for rounding.
            Assert.True(position.magnitude <= 5.0001f);
        }

        Assert.True(position == target || Vector2df.Distance(position, target) < 0.001f);
    }

    [Fact]
    public void IntegerMagnitudes()
    {
        Assert.Equal(25, new Vector3di(3, 4, 0).sqrMagnitude);
        Assert.Equal(5f, Vector3di.Distance(new(3, 4, 0), Vector3di.zero));
        Assert.Equal(new Vector3di(-3, 6, -3), Vector3di.Cross(new(1, 2, 3), new(4, 5, 6)));
        Assert.Equal(new Vector3df(-3f, 6f, -3f), Vector3df.Cross(new(1f, 2f, 3f), new(4f, 5f, 6f)));
        // The factor is not held to 0 to 1: at 2 the first component is 1 + (4 - 1) * 2 = 7,
        // beyond the end point.
        Assert.Equal(new Vector3di(7, 8, 9), Vector3di.LerpUnclamped(new(1, 2, 3), new(4, 5, 6), 2));
    }
}
