using System.Text;

namespace Varnis.Client.Tests.Features.Chat;

public sealed class ChatTextTests : IDisposable
{
    private readonly ChatModelFixture _chat = new();

    public ChatTextTests() =>
        DataManager.Instance!.DataCaches.Emoticon.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfEmoticonData><EmoticonData><Key>1</Key><EmoticonIndex>3</EmoticonIndex></EmoticonData></ArrayOfEmoticonData>"));

    public void Dispose() => _chat.Dispose();

    [Theory]
    [InlineData("<b>hi</b><sprite=3>", "＜b＞hi＜/b＞<sprite=3>")]
    [InlineData("<sprite=4><sprite=3>", "＜sprite=4＞<sprite=3>")]
    [InlineData("<sprite=3", "＜sprite=3")]
    [InlineData("<link=\"HexLink\">go</link>", "＜link=\"HexLink\"＞go＜/link＞")]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void TypedText_KeepsOnlyKnownEmoticonTags(string? typed, string shown)
    {
        Assert.Equal(shown, ChatText.Escape(typed));
    }
}
