using Version = Varnis.Shared.Version;

namespace Varnis.Shared.Tests.Types;

public sealed class VersionTests
{
    [Fact]
    public void Parts_of_the_text_map_to_launching_main_sub_and_build_in_that_order()
    {
        var version = new Version("2.5.13.104");

        Assert.Equal(2, version.LaunchingVersion);
        Assert.Equal(5, version.MainVersion);
        Assert.Equal(13, version.SubVersion);
        Assert.Equal(104, version.BuildVersion);
    }

    /// <summary>
    /// The last row shows that a negative part and the largest 32-bit number are both taken.
    /// </summary>
    [Theory]
    [InlineData("1.2.3.4")]
    [InlineData("2.5.13.104")]
    [InlineData("0.0.0.0")]
    [InlineData("-1.2.3.2147483647")]
    public void Text_form_round_trips(string text)
    {
        Assert.Equal(text, new Version(text).ToString());
    }

    [Theory]
    [InlineData("1.2.3")]
    [InlineData("1.2.3.4.5")]
    [InlineData("")]
    [InlineData("1234")]
    public void A_text_without_exactly_four_parts_is_refused(string text)
    {
        var error = Assert.Throws<FormatException>(() => new Version(text));
        Assert.Equal("Invalid Version Format", error.Message);
    }

    /// <summary>
    /// "1..3.4" does split into four parts, so it passes the count and fails only when its empty
    /// second part is read as a number. Assert.Throws wants the exact exception type, which keeps
    /// overflow apart from bad format.
    /// </summary>
    [Theory]
    [InlineData("1.2.x.4", typeof(FormatException))]
    [InlineData("1..3.4", typeof(FormatException))]
    [InlineData("1.2.3.99999999999", typeof(OverflowException))]
    public void A_part_that_is_not_a_32_bit_number_is_refused(string text, Type error)
    {
        Assert.Throws(error, () => new Version(text));
    }

    [Fact]
    public void A_null_text_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => new Version(null!));
    }

    [Theory]
    [InlineData("1.2.3.4", "1.2.3.9", 0)]
    [InlineData("1.2.3.4", "1.2.7.4", -1)]
    [InlineData("1.3.0.0", "1.2.9.9", 1)]
    [InlineData("2.0.0.0", "1.9.9.9", 1)]
    [InlineData("1.2.10.0", "1.2.9.0", 1)]
    public void Comparison_and_equality_ignore_the_build_version(string left, string right, int expectedSign)
    {
        var a = new Version(left);
        var b = new Version(right);

        // Only the sign is compared, since CompareTo may return any positive or negative number.
        Assert.Equal(expectedSign, Math.Sign(a.CompareTo(b)));
        Assert.Equal(-expectedSign, Math.Sign(b.CompareTo(a)));
        Assert.Equal(expectedSign == 0, a == b);
        Assert.Equal(expectedSign != 0, a != b);
        Assert.Equal(expectedSign == 0, a.Equals((object)b));
        if (expectedSign == 0)
        {
            // Equal versions must share a hash code or hash sets and dictionaries would miss them;
            // unequal ones may collide, so nothing is asked of them.
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    [Theory]
    [InlineData("1.2.3.4", "1.2.7.4", true)]
    [InlineData("1.2.3.4", "1.2.3.9", true)]
    [InlineData("1.2.3.4", "1.3.3.4", false)]
    [InlineData("1.2.3.4", "2.2.3.4", false)]
    public void Versions_are_compatible_when_launching_and_main_versions_match(string left, string right, bool compatible)
    {
        Assert.Equal(compatible, new Version(left).IsCompatible(new Version(right)));
    }

    [Fact]
    public void Sorting_follows_the_comparison()
    {
        var versions = new[] { "1.10.0.0", "1.2.0.5", "0.9.9.9", "1.2.1.0" }.Select(text => new Version(text)).ToList();

        versions.Sort();

        Assert.Equal(["0.9.9.9", "1.2.0.5", "1.2.1.0", "1.10.0.0"], versions.Select(version => version.ToString()));
    }

    [Fact]
    public void Comparing_with_something_that_is_not_a_version()
    {
        var version = new Version("1.2.3.4");

        Assert.False(version.Equals("1.2.3.4"));
        Assert.False(version.Equals(null));
        Assert.Equal(1, version.CompareTo(null));
        Assert.Throws<ArgumentException>(() => version.CompareTo("1.2.3.4"));
    }
}
