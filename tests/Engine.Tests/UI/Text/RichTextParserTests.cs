/*
 * Pins down how RichTextParser.Parse turns marked-up text into Plain, a style for each character
 * of Plain, and a list of links. The earlier tests read a source afresh and check what is shown,
 * how styles nest and where links begin. The last ones hand an earlier result back to Parse, which
 * refills that same object, and check that nothing of the former text remains.
 */
using Engine.Graphics;
using Engine.UI.Text;

namespace Engine.Tests.UI.Text;

public sealed class RichTextParserTests
{
    /// <summary>
    /// What isn't a known, well-formed tag stays in the text. With doubled brackets around b, only
    /// the inner tag goes and the outer pair is left. A bad colour keeps its opening tag, though
    /// its closing one is still removed. A sprite takes one character, U+FFFC, and a negative index
    /// is no sprite. Entities are decoded once: an escaped ampersand before "lt;" shows the
    /// entity's text, not a bracket.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<#ff0000>red</color> rest", "red rest")]
    [InlineData("<#FF000080>half</color>", "half")]
    [InlineData("<color=#00ff00>g</color><color=\"red\">r</color><color=orange>o</color>", "gro")]
    [InlineData("<b>bold</b> <u>under</u> <i>it</i>", "bold under it")]
    [InlineData("<b>never closed", "never closed")]
    [InlineData("stray </color></b></link>closers", "stray closers")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<unknown>kept</unknown>", "<unknown>kept</unknown>")]
    [InlineData("<color=#nothex>x</color>", "<color=#nothex>x")]
    [InlineData("open <b", "open <b")]
    [InlineData("<<b>>", "<>")]
    [InlineData("<<<<", "<<<<")]
    [InlineData("<<<b>x", "<<x")]
    [InlineData("<a<b>c>d", "<ac>d")]
    [InlineData("<b<", "<b<")]
    [InlineData("<<b", "<<b")]
    [InlineData("icon <sprite=3> here", "icon \uFFFC here")]
    [InlineData("<sprite=-1>", "<sprite=-1>")]
    [InlineData("&lt;b&gt;kept", "<b&gt;kept")]
    [InlineData("&amp;lt; and &", "&lt; and &")]
    public void TagsAreRemovedAndEverythingElseIsShownAsWritten(string source, string shown)
    {
        Assert.Equal(shown, RichTextParser.Parse(source).Plain);
    }

    /// <summary>
    /// A closing tag returns to the colour around it, so d is red again after the blue c. Opening
    /// another colour without closing the first overrides it for e, whose alpha of 80 in hex is 128
    /// of 255.
    /// </summary>
    [Fact]
    public void ColoursNestAndAnUnclosedColourRunsToTheEnd()
    {
        var text = RichTextParser.Parse("a<#ff0000>b<color=blue>c</color>d<#00ff0080>e");

        Assert.Equal("abcde", text.Plain);
        Assert.Equal(
            [null, Color.Red, Color.Blue, Color.Red, new Color(0f, 1f, 0f, 128f / 255f)],
            text.Styles.Select(s => s.Color));
    }

    /// <summary>
    /// The tags overlap without nesting: closing bold inside the underline ends bold alone, so c is
    /// still underlined.
    /// </summary>
    [Fact]
    public void BoldAndUnderlineMarkTheirCharacters()
    {
        var text = RichTextParser.Parse("<b>a<u>b</b>c</u>d");

        Assert.Equal([true, true, false, false], text.Styles.Select(s => s.Bold));
        Assert.Equal([false, true, true, false], text.Styles.Select(s => s.Underline));
    }

    [Theory]
    [InlineData("see <link=\"help\">the help</link> page", "help", "the help", 4)]
    [InlineData("see <link=help>the help</link> page", "help", "the help", 4)]
    [InlineData("see <link='item:12'><u>the help</u></link> page", "item:12", "the help", 4)]
    [InlineData("see <link=open>to the end", "open", "to the end", 4)]
    public void LinksKeepTheirIdTheirTextAndWhereTheyStart(string source, string id, string linked, int start)
    {
        // Start counts characters of the shown text, so it is 4 after "see ", and the id comes
        // without its quotes.
        var link = Assert.Single(RichTextParser.Parse(source).Links);

        Assert.Equal((id, linked, start), (link.Id, link.Text, link.Start));
    }

    /// <summary>
    /// The closing tag ends the second link and doesn't resume the first, so the last character has
    /// link index -1, meaning no link.
    /// </summary>
    [Fact]
    public void ALinkOpenedInsideAnotherEndsThePreviousOne()
    {
        var text = RichTextParser.Parse("<link=a>one<link=b>two</link>three");

        Assert.Equal([("a", "one"), ("b", "two")], text.Links.Select(l => (l.Id, l.Text)));
        Assert.Equal(-1, text.Styles[^1].LinkIndex);
    }

    [Fact]
    public void ASpriteKeepsItsIndexInItsStyle()
    {
        var text = RichTextParser.Parse("x<sprite=12>");

        Assert.Equal(12, text.Styles[1].SpriteIndex);
        Assert.False(text.Styles[0].IsSprite);
    }

    [Fact]
    public void WithoutRichTextTagsAreShownAsWritten()
    {
        Assert.Equal("<b>x</b>", RichTextParser.Parse("<b>x</b>", richText: false).Plain);
    }

    // Read in place of an earlier text, a text keeps nothing of it, the second time as the first.
    [Theory]
    [InlineData("<b>open <#ff0000>red <link=a>linked", "plain after")]
    [InlineData("plain first", "<b>bold</b> <link=b>link</link> <sprite=3> &lt;")]
    [InlineData("<link=a>one</link><link=b>two</link>", "<link=c>three")]
    [InlineData("a text of many more characters than the next one has", "<u>x</u>")]
    [InlineData("<#00ff00>g", "")]
    public void AReadingInPlaceOfAnother_GivesWhatAFreshReadingGives_Twice(string first, string second)
    {
        var reused = RichTextParser.Parse(first);

        // Going to the second text, back to the first and on again refills the object from a
        // longer text and from a shorter one.
        foreach (var text in new[] { second, first, second })
        {
            Assert.Same(reused, RichTextParser.Parse(text, true, reused));
            var fresh = RichTextParser.Parse(text);
            Assert.Equal(fresh.Plain, reused.Plain);
            Assert.Equal(fresh.Styles, reused.Styles);
            Assert.Equal(fresh.Links, reused.Links);
        }
    }

    /// <summary>
    /// Bold, red, italic and a link are all left open, and the next text must start with none of
    /// them. Reading with rich text off must then clear the underline too, leaving each style
    /// plain.
    /// </summary>
    [Fact]
    public void TagsLeftOpenInOneText_DoNotRunIntoTheNextReadInItsPlace()
    {
        var text = RichTextParser.Parse("<b><#ff0000><i><link=a>open");

        RichTextParser.Parse("<u>x</u>y", true, text);

        Assert.Equal("xy", text.Plain);
        Assert.Equal([(null, false, false, true, -1), (null, false, false, false, -1)], text.Styles.Select(s => (s.Color, s.Bold, s.Italic, s.Underline, s.LinkIndex)));
        Assert.Empty(text.Links);

        RichTextParser.Parse("<b>shown as written", false, text);

        Assert.Equal("<b>shown as written", text.Plain);
        Assert.All(text.Styles, s => Assert.Equal(TextStyle.Plain, s));
    }
}
