/*
 * Pins the colour texts that Color reads and writes: hex digits after a hash, or a name in either
 * case with spaces around it.
 */
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#ff0000", 255, 0, 0, 255)]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("#0f08", 0, 255, 0, 136)]
    [InlineData("#abc", 170, 187, 204, 255)]
    [InlineData(" orange ", 255, 128, 0, 255)]
    [InlineData("RED", 255, 0, 0, 255)]
    public void HtmlColoursAreRead(string text, int r, int g, int b, int a)
    {
        // Short forms double each digit: "#0f08" is 00 ff 00 88, hence 0, 255, 0, 136.
        Assert.True(Color.TryParseHtml(text, out var color));
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    /// <summary>
    /// "#-12345" has the right length, but a sign is no hex digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#gg0000")]
    [InlineData("notacolour")]
    [InlineData("#-12345")]
    public void AnythingElseIsRefused(string text) => Assert.False(Color.TryParseHtml(text, out _));

    [Fact]
    public void HtmlTextRoundTrips()
    {
        var color = Color.FromBytes(18, 52, 86, 120);

        Assert.Equal("123456", color.ToHtmlRgb());
        // ToHtmlRgba writes no hash, so it is added.
        Assert.True(Color.TryParseHtml("#" + color.ToHtmlRgba(), out var back));
        Assert.Equal(color, back);
    }
}
