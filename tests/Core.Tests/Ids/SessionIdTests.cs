/*
 * Checks the text form, parsing and equality of session ids, each made of a group and a 64-bit
 * number. Text of the wrong shape makes TryParse return false with SessionId.None, while text of
 * the right shape with a bad number throws, so a caller has both outcomes to handle.
 */
namespace Core.Tests;

public sealed class SessionIdTests
{
    /// <summary>
    /// The number is written in upper-case hexadecimal without leading zeros, a negative one as its
    /// 64-bit two's complement, so -1 gives sixteen Fs.
    /// </summary>
    [Theory]
    [InlineData("ab", 255L, "ID(ab:FF)")]
    [InlineData("s", -1L, "ID(s:FFFFFFFFFFFFFFFF)")]
    [InlineData("", 0L, "ID(:0)")]
    [InlineData("x", long.MinValue, "ID(x:8000000000000000)")]
    [InlineData("x", 0x0ABCL, "ID(x:ABC)")]
    public void TheTextFormRoundTrips(string group, long value, string text)
    {
        var id = SessionId.CreateNew(group, value);

        Assert.Equal(text, id.ToString());
        Assert.True(SessionId.TryParse(text, out var parsed));
        Assert.Equal(id, parsed);
    }

    [Theory]
    [InlineData("ID(a:0x1F)", "a", 31L)]
    [InlineData("ID[a:1f))", "a", 31L)]
    [InlineData("ID(:7)", "", 7L)]
    public void TheParserIsLenientAboutBracketsAndPrefix(string text, string group, long value)
    {
        Assert.True(SessionId.TryParse(text, out var parsed));
        Assert.Equal(SessionId.CreateNew(group, value), parsed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("ID")]
    [InlineData("XX(a:1)")]
    [InlineData("ID(a:b:c)")]
    [InlineData("ID(a)")]
    [InlineData("id(a:1)")]
    public void MisshapenTextIsRefused(string? text)
    {
        Assert.False(SessionId.TryParse(text, out var parsed));
        Assert.Equal(SessionId.None, parsed);
    }

    [Fact]
    public void ABadNumberIsAnError()
    {
        Assert.Throws<FormatException>(() => SessionId.TryParse("ID(a:zz)", out _));
        Assert.Throws<FormatException>(() => SessionId.TryParse("ID(a:)", out _));
        // The digits need more than 64 bits, hence an overflow and not a format error.
        Assert.Throws<OverflowException>(() => SessionId.TryParse("ID(a:1FFFFFFFFFFFFFFFF)", out _));
    }

    [Fact]
    public void IdsAreEqualByExactGroupAndValue()
    {
        Assert.True(SessionId.CreateNew("a", 1) == SessionId.CreateNew("a", 1));
        Assert.True(SessionId.CreateNew("a", 1) != SessionId.CreateNew("A", 1));
        Assert.True(SessionId.CreateNew("a", 1) != SessionId.CreateNew("a", 2));
        // A null group is not the empty one: null with 0 equals None, while an empty group with 0
        // is a valid id.
        Assert.True(SessionId.CreateNew(null, 0) == SessionId.None);
        Assert.False(SessionId.CreateNew("", 0) == SessionId.None);
        Assert.False(SessionId.None.Equals("ID(:0)"));
        Assert.Equal(SessionId.CreateNew("a", 1).GetHashCode(), SessionId.CreateNew("a", 1).GetHashCode());
    }

    [Fact]
    public void OnlyNoneIsInvalid()
    {
        Assert.False(SessionId.None.Valid);
        Assert.True(SessionId.CreateNew("", 0).Valid);
        Assert.True(SessionId.CreateNew(null, 1).Valid);
    }
}
