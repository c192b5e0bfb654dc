/*
 * Checks the text type that replaces {name} placeholders by asking a converter. The converter is a
 * static event, so each test that attaches one must detach it again. The remaining tests cover
 * conversion without a converter, blank text and the round trip through XmlSerializer.
 */
using System.Xml.Serialization;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data;

/// <summary>
/// Tests within one xunit collection do not run in parallel. Another class that attaches a
/// converter would have to join this collection, or the two could answer each other's placeholders.
/// </summary>
[Collection(nameof(StringFormatTests))]
public sealed class StringFormatTests
{
    /// <summary>
    /// An empty answer leaves the placeholder standing, while null removes it. A name with a space
    /// is no placeholder: {a b} stays although the converter would answer X.
    /// </summary>
    [Theory]
    [InlineData("Hello {name}!", "Ann", "Hello Ann!")]
    [InlineData("Hello {name}!", "", "Hello {name}!")]
    [InlineData("Hello {name}!", null, "Hello !")]
    [InlineData("{a b}", "X", "{a b}")]
    [InlineData("{a}{b} {a}", "X", "XX X")]
    public void Convert_FillsPlaceholdersThroughTheConverter(string text, string? answer, string expected)
    {
        string? Converter(string name) => answer;
        StringFormat.OnConverting += Converter;
        try
        {
            var format = new StringFormat(text);
            format.Convert();
            Assert.Equal(expected, format.ToString());
        }
        finally
        {
            // A handler left on the static event would also answer in
            // WithoutAConverter_PlaceholdersGo, which relies on none being attached.
            StringFormat.OnConverting -= Converter;
        }
    }

    [Fact]
    public void WithoutAConverter_PlaceholdersGo()
    {
        var format = new StringFormat("Hello {name}!");
        // The conversion to string gives the text as it stands, so before Convert the braces are
        // still there.
        Assert.Equal("Hello {name}!", (string?)format);
        format.Convert();
        Assert.Equal("Hello !", format.ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void BlankText_IsNotConverted(string? text)
    {
        var format = new StringFormat(text);
        format.Convert();
        // Blank text comes back unchanged, and null stays null rather than becoming an empty
        // string.
        Assert.Equal(text, format.ToString());
    }

    public sealed class Holder
    {
        public StringFormat? Text { get; set; }
    }

    [Fact]
    public void XmlContent_IsTheUnconvertedText()
    {
        var writer = new StringWriter();
        var serializer = new XmlSerializer(typeof(Holder));
        serializer.Serialize(writer, new Holder { Text = new StringFormat("a {b}") });
        var back = (Holder)serializer.Deserialize(new StringReader(writer.ToString()))!;

        // The text is written as plain element content, with no nested element for the
        // StringFormat object.
        Assert.Contains("<Text>a {b}</Text>", writer.ToString());
        Assert.Equal("a {b}", back.Text!.ToString());
    }
}
