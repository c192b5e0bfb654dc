using Varnis.Client.UI;

namespace Varnis.Client.Tests.DevTools;

public sealed class KeptTextsTests
{
    // Room for two: a text asked again is the kept string while the table holds it; the third distinct text starts
    // the table afresh, so an earlier one is made anew once and kept again.
    [Fact]
    public void A_text_asked_again_is_the_kept_string_until_one_past_the_room_starts_afresh()
    {
        var texts = new KeptTexts(2);

        var a = texts.Of("12ms".AsSpan());
        var b = texts.Of("345ms".AsSpan());
        var aAgain = texts.Of("12ms".AsSpan());
        var bAgain = texts.Of("345ms".AsSpan());
        var c = texts.Of("6ms".AsSpan());
        var aAnew = texts.Of("12ms".AsSpan());
        var cAgain = texts.Of("6ms".AsSpan());
        var aAnewAgain = texts.Of("12ms".AsSpan());

        Assert.Equal(["12ms", "345ms", "12ms", "345ms", "6ms", "12ms", "6ms", "12ms"], [a, b, aAgain, bAgain, c, aAnew, cAgain, aAnewAgain]);
        Assert.Same(a, aAgain);
        Assert.Same(b, bAgain);
        Assert.NotSame(a, aAnew);
        Assert.Same(c, cAgain);
        Assert.Same(aAnew, aAnewAgain);
    }
}
