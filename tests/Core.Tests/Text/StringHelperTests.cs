/*
 * Checks the string extension methods for case conversion, prefixes, character tests and splitting
 * into runs, one table of inputs per method. The casing test swaps the current culture while it
 * runs and puts it back.
 */
using System.Globalization;
using System.Xml;

namespace Core.Tests;

public sealed class StringHelperTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("Hero", "hero")]
    [InlineData("HeroListPopup", "hero_list_popup")]
    [InlineData("UIPanel", "u_i_panel")]
    public void PascalToSnake(string pascal, string snake) => Assert.Equal(snake, pascal.PascalToSnake());

    /// <summary>
    /// Empty pieces between underscores drop out, and only the first letter of a piece is raised:
    /// "_x_yZ" gives "X" and "YZ".
    /// </summary>
    [Theory]
    [InlineData("__", "")]
    [InlineData("hero_list", "HeroList")]
    [InlineData("a__b", "AB")]
    [InlineData("_x_yZ", "XYZ")]
    public void SnakeToPascal(string snake, string pascal) => Assert.Equal(pascal, snake.SnakeToPascal());

    /// <summary>
    /// The prefix is the first piece that is not empty, so a leading underscore is skipped; a text
    /// of underscores alone has none and gives null.
    /// </summary>
    [Theory]
    [InlineData("_abc_def", "abc")]
    [InlineData("___", null)]
    [InlineData("plain", "plain")]
    public void PrefixForSnake(string text, string? prefix) => Assert.Equal(prefix, text.GetPrefixForSnake());

    [Theory]
    [InlineData("", true)]
    [InlineData("abcXYZ019", true)]
    [InlineData("a b", false)]
    [InlineData("caf\u00e9", false)]
    public void CheckEnglish(string text, bool english) => Assert.Equal(english, text.CheckEnglish());

    [Theory]
    [InlineData("abc123de4", new[] { "abc", "123", "de", "4" })]
    [InlineData("", new[] { "" })]
    [InlineData("42", new[] { "42" })]
    public void SplitCharacterAndNumber(string text, string[] runs) => Assert.Equal(runs, text.SplitCharacterAndNumber());

    [Fact]
    public void Utf8Writer_MakesXmlDeclareUtf8()
    {
        var writer = new StringWriterViaUtf8();
        using (var xml = XmlWriter.Create(writer))
        {
            xml.WriteElementString("a", "b");
        }

        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", writer.ToString());
    }

    [Fact]
    public void Casing_FollowsTheCurrentCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // Turkish lowers "I" to the dotless U+0131, which shows the culture was used; the
        // underscore is taken out so that only casing is compared.
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            Assert.Equal("\u0131d", "ID".PascalToSnake().Replace("_", ""));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
