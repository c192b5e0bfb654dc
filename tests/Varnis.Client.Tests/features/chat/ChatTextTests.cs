/*
 * Checks that typed chat text is escaped so that only tags of known emoticons keep their effect,
 * first on the escaped string and then on what the rich text parser makes of it.
 */
using System.Text;
using Engine.UI.Text;

namespace Varnis.Client.Tests.Features.Chat;

public sealed class ChatTextTests : IDisposable
{
    private readonly ChatModelFixture _chat = new();

    /// <summary>
    /// The fixture field is set up before this body runs. The one row has key 1 and index 3, and
    /// since the tag with 3 is the one kept, tags go by the index.
    /// </summary>
    public ChatTextTests() =>
        DataManager.Instance!.DataCaches.Emoticon.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfEmoticonData><EmoticonData><Key>1</Key><EmoticonIndex>3</EmoticonIndex></EmoticonData></ArrayOfEmoticonData>"));

    public void Dispose() => _chat.Dispose();

    [Theory]
    [InlineData("<b>hi</b><sprite=3>", "&lt;b>hi&lt;/b><sprite=3>")]
    [InlineData("<sprite=4><sprite=3>", "&lt;sprite=4><sprite=3>")]
    [InlineData("<sprite=3", "&lt;sprite=3")]
    [InlineData("<link=\"HexLink\">go</link>", "&lt;link=\"HexLink\">go&lt;/link>")]
    [InlineData("a & b", "a &amp; b")]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void TypedText_KeepsOnlyKnownEmoticonTags(string? typed, string shown)
    {
        Assert.Equal(shown, ChatText.Escape(typed));
    }

    // What a row draws is what was typed, character for character, with no style or link of its own.
    [Theory]
    [InlineData("<i>")]
    [InlineData("< i >")]
    [InlineData("<b>hi</b> <color=red>x</color>")]
    [InlineData("<link=\"position\">go</link>")]
    [InlineData("5 > 3 < 4")]
    [InlineData("&lt; typed as it is &amp;")]
    [InlineData("<sprite=4>")]
    public void A_row_shows_typed_markup_as_typed(string typed)
    {
        // Escaping and parsing together must give back the input, which is why a typed ampersand
        // is escaped too: otherwise a typed "&lt;" would be drawn as "<".
        var shown = RichTextParser.Parse(ChatText.Escape(typed));

        Assert.Equal((typed, 0), (shown.Plain, shown.Links.Count));
        Assert.All(shown.Styles, style => Assert.Equal(TextStyle.Plain, style));
    }
}
