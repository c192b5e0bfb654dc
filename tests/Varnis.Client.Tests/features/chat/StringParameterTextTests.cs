using Varnis.Client.Tests.Support;
using Varnis.Shared;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>Texts nested in texts, as an announcement carries them, with the texts' stand-in: every key reads as itself.</summary>
public sealed class StringParameterTextTests : IDisposable
{
    private readonly ClientHost _client = new();

    public StringParameterTextTests() => _client.StartStandIns();

    public void Dispose() => _client.Dispose();

    // A level that names its one parameter twice doubles what it is given; the bound holds at every level.
    [Theory]
    [InlineData(1, 4)]
    [InlineData(10, 2048)]
    [InlineData(22, NoticeText.MaxLength)]
    [InlineData(60, NoticeText.MaxLength)]
    public void A_text_nested_deep_in_itself_stays_within_the_bound(int depth, int length)
    {
        var content = new StringParameter("{0}{0}", "ab");
        for (var level = 1; level < depth; level++)
        {
            content = new StringParameter { String = "{0}{0}", Parameters = [content] };
        }

        var text = StringParameterText.Of(content);

        Assert.Equal(length, text.Length);
        Assert.Equal(string.Concat(Enumerable.Repeat("ab", length / 2)), text);
    }

    [Fact]
    public void What_a_parameter_brings_is_put_in_as_it_is() =>
        Assert.Equal("{1} and {0}", StringParameterText.Of(new StringParameter("{0} and {1}", "{1}", "{0}")));
}
