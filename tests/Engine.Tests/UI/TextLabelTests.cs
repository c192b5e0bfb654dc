/*
 * Pins the text label's measuring, wrapping, shrinking, link lookup and run splitting to exact
 * numbers. Each test puts a label on one shared canvas through the Label helper, sets its size and
 * style, then reads the preferred size, the layout or the link under a screen point. The expected
 * values rest on simple glyph widths: a narrow character is half the font size, a wide one the
 * full size, and a line is 1.2 times the size. Several tests change the same label twice and
 * compare again, so a layout kept from an earlier state would show up as a wrong number.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class TextLabelTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly Canvas _canvas;

    /// <summary>
    /// The host's field initializer runs before this constructor, so the canvas can be taken from
    /// it here. xUnit builds a new instance for each test case, so no case sees another's labels.
    /// </summary>
    public TextLabelTests() => _canvas = _ui.Canvas();

    /// <summary>
    /// At size 20 bold adds a tenth to a character, 11 instead of 10, so "&lt;b&gt;He&lt;/b&gt;llo"
    /// is 22 + 30 = 52. A sprite and a Korean character each take the full 20. At size 10 the two
    /// lines are 12 high each, giving 24, and the wider one, "lines", sets the width: 5 × 5 = 25.
    /// Empty text has no line at all, so its height is 0 and not 24.
    /// </summary>
    [Theory]
    [InlineData("Hello", 20f, false, 50f, 24f)]
    [InlineData("Hello", 20f, true, 55f, 24f)]
    [InlineData("<b>He</b>llo", 20f, false, 52f, 24f)]
    [InlineData("two\nlines", 10f, false, 25f, 24f)]
    [InlineData("한국어", 20f, false, 60f, 24f)]
    [InlineData("<sprite=1>ab", 20f, false, 40f, 24f)]
    [InlineData("", 20f, false, 0f, 0f)]
    public void PreferredSizeFollowsTheGlyphModel(string text, float size, bool bold, float width, float height)
    {
        // The rectangle is far larger than any of the texts, so neither wrapping nor shrinking can
        // affect the measured size.
        var label = Label(text, new Vector2(1000, 500));
        label.FontSize = size;
        label.Bold = bold;

        Assert.Equal(width, label.PreferredWidth, 3);
        Assert.Equal(height, label.PreferredHeight, 3);
    }

    /// <summary>
    /// At size 20 "aaaa bbbb" is 90 wide and fits in 100, while the third word would make it 140,
    /// which fits only in 150. A 16-letter word is 160 wide and still stays on one line, running
    /// over the edge. Wide characters may break between any two: seven of 20 in a width of 60 go
    /// three to a line, giving 3 + 3 + 1.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 100f, 2)]
    [InlineData("aaaa bbbb cccc", 150f, 1)]
    [InlineData("abcdefghijklmnop", 100f, 1)]
    [InlineData("ab abcdefghijklmnop", 100f, 2)]
    [InlineData("가나다라마바사", 60f, 3)]
    public void TextWrapsAtSpacesAndAroundWideCharacters_NeverInsideAWord(string text, float width, int lines)
    {
        var label = Label(text, new Vector2(width, 500));
        label.FontSize = 20;
        // Shrinking is turned off because a smaller font could fit the text on fewer lines and
        // hide where it breaks at size 20.
        label.ShrinkToFit = false;

        Assert.Equal(lines, label.GetLayout().LineCount);
        Assert.Equal(lines * 24f, label.PreferredHeight, 3);
    }

    // At size 20 a character is 10 wide and a line 24 high.
    [Theory]
    [InlineData("a word that fits", "abcdefgh", 100f, 30f, 20f)]
    [InlineData("a word too long for the line, at the size that fits it", "abcdefghijklmnop", 100f, 30f, 12.5f)]
    [InlineData("wrapped lines too tall for the rectangle", "aaaa bbbb cccc", 100f, 30f, 14.3f)]
    [InlineData("one line a little higher than the rectangle", "aaaa", 100f, 20f, 20f)]
    [InlineData("no smaller than half its size", "abcdefghijklmnopqrstuvwxyz", 100f, 30f, 10f)]
    public void AText_ThatDoesNotFit_IsShownSmaller_DownToHalfItsSize(string state, string text, float width, float height, float shown)
    {
        var label = Label(text, new Vector2(width, height));
        label.FontSize = 20;

        // The fitting size is 20 × 100 / 160 = 12.5 for sixteen letters and 20 × 100 / 140 ≈ 14.3
        // for the three words on one line. Twenty-six letters would need about 7.7, so the floor
        // of 10 applies. The tolerance of 0.3 accepts a size found near the exact fit.
        Assert.True(Math.Abs(shown - label.GetLayout().FontSize) < 0.3f, $"{state}: {label.GetLayout().FontSize}");
        // The preferred width is that of the whole text on one line at the set size of 20,
        // whatever size is shown and however it wraps.
        Assert.Equal(text.Length * 10f, label.PreferredWidth, 3);
    }

    /// <summary>
    /// On the first line, y 576 to 600, "cd" spans x 30 to 50 and "fg" 80 to 100, so 15 and 60 fall
    /// on plain text. On the second line, y 552 to 576, "hij" ends at x = 30: the point at 20 hits
    /// it and the one at 35 is past its end.
    /// </summary>
    [Theory]
    [InlineData(35f, 585f, "help")]
    [InlineData(95f, 585f, "shop")]
    [InlineData(15f, 585f, null)]
    [InlineData(60f, 585f, null)]
    [InlineData(35f, 570f, null)]
    [InlineData(20f, 562f, "next")]
    public void TheLinkUnderAScreenPointIsFoundFromItsCharacters(float x, float y, string? id)
    {
        // A label over the top-left corner of the screen: 10 units a character, lines 24 high from y = 600 down.
        var label = Label("ab <link=help>cd</link> e <link=\"shop\">fg</link>\n<link=next>hij</link>", new Vector2(400, 100));
        label.FontSize = 20;
        // Anchors and pivot all sit at the top-left corner, so a zero position puts the label's
        // corner on the screen's corner and label units can be read as screen pixels.
        label.RectTransform.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        label.RectTransform.Pivot = new Vector2(0, 1);
        label.RectTransform.AnchoredPosition = Vector2.Zero;

        Assert.Equal(id, label.FindLinkAt(new Vector2(x, y))?.Id);
    }

    [Fact]
    public void LinkHitsFollowTheAlignmentAndTheCanvasScale()
    {
        _canvas.ScaleFactor = 2f;
        var label = Label("<link=go>go</link>", new Vector2(200, 100));
        label.FontSize = 20;
        label.Alignment = TextAnchor.MiddleCenter;

        // The canvas is 400 x 300 units; the label's centre is the screen's centre and "go" spans 20 units there.
        Assert.Equal("go", label.FindLinkAt(new Vector2(390, 300))?.Id);
        // At scale 2 the 20 by 24 units of "go" cover 40 by 48 pixels about (400, 300), that is x
        // 380 to 420 and y 276 to 324. So 370 misses to the left and 330 misses above, though both
        // lie inside the label's rectangle.
        Assert.Null(label.FindLinkAt(new Vector2(370, 300)));
        Assert.Null(label.FindLinkAt(new Vector2(400, 330)));
    }

    [Fact]
    public void RunsSplitWhereTheStyleChanges()
    {
        var label = Label("a<#ff0000>bc</color><sprite=2>d", new Vector2(400, 100));
        label.FontSize = 20;

        var runs = label.GetLayout().Runs;

        // A sprite forms a run of its own, whose text is the single placeholder character U+FFFC.
        // It is 20 wide at this size, which moves "d" from 30 to 50.
        Assert.Equal(["a", "bc", "\uFFFC", "d"], runs.Select(r => r.Text));
        Assert.Equal([0f, 10f, 30f, 50f], runs.Select(r => r.Position.X));
        Assert.Equal(2, runs[2].Style.SpriteIndex);
    }

    // "aaaa bbbb cccc" at size 20 (a character 10 wide, a line 24 high) in 100 by 30: "aaaa bbbb" and "cccc", too
    // tall but not shrunk; shrunk, it fits one line at about 14.3. Each row: the change, then the lines, the width,
    // the font size and the left edge of the glyphs after the first step and after the second.
    [Theory]
    [InlineData("text", 1, 90f, 20f, 0f, 1, 20f, 20f, 0f)]
    [InlineData("font size", 1, 70f, 10f, 0f, 3, 60f, 30f, 0f)]
    [InlineData("bold", 2, 99f, 20f, 0f, 2, 90f, 20f, 0f)]
    [InlineData("wrap", 1, 140f, 20f, 0f, 2, 90f, 20f, 0f)]
    [InlineData("alignment", 2, 90f, 20f, 5f, 2, 90f, 20f, 10f)]
    [InlineData("shrink", 1, 99.5f, 14.3f, 0f, 2, 90f, 20f, 0f)]
    public void TheLayout_FollowsEachChangeOfTheTextOrASetting_Twice(
        string change, int lines1, float width1, float size1, float left1, int lines2, float width2, float size2, float left2)
    {
        // Size 30 makes a character 15 wide, so "aaaa bbbb" at 135 no longer fits and each word
        // gets its own line of 60. In bold the wider line is 9 × 11 = 99, just inside 100.
        // Centring that 90-wide line leaves 5 on its left, right alignment 10.
        var label = Label("aaaa bbbb cccc", new Vector2(100, 30));
        label.FontSize = 20;
        label.ShrinkToFit = false;
        // Reading the layout before the first change makes the label build one, so the steps test
        // an existing layout being replaced and not just a first build.
        AssertLayout(2, 90f, 20f, 0f);

        Step(1);
        AssertLayout(lines1, width1, size1, left1);

        Step(2);
        AssertLayout(lines2, width2, size2, left2);

        void Step(int step)
        {
            switch (change)
            {
                case "text": label.Text = step == 1 ? "aaaa bbbb" : "ab"; break;
                case "font size": label.FontSize = step == 1 ? 10f : 30f; break;
                case "bold": label.Bold = step == 1; break;
                case "wrap": label.WordWrap = step != 1; break;
                case "alignment": label.Alignment = step == 1 ? TextAnchor.UpperCenter : TextAnchor.UpperRight; break;
                case "shrink": label.ShrinkToFit = step == 1; break;
            }
        }

        void AssertLayout(int lines, float width, float size, float left)
        {
            var layout = label.GetLayout();
            var shown = $"{change}: {layout.LineCount} lines, {layout.Width} wide at {layout.FontSize}, from {layout.GlyphBounds?.Min.X}";
            Assert.True(layout.LineCount == lines, shown);
            Assert.True(Math.Abs(width - layout.Width) < 0.5f, shown);
            Assert.True(Math.Abs(size - layout.FontSize) < 0.3f, shown);
            Assert.True(Math.Abs(left - layout.GlyphBounds!.Value.Min.X) < 0.01f, shown);
        }
    }

    // A label lays each new text out in the lists of a layout made for an older one; in its rectangle, unwrapped and
    // at its width it places every glyph and run as a label made with that text does, the second round as the first.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ALabelGivenNewTexts_LaysThemOutAsAFreshLabelDoes_Twice(bool wrap, bool shrink)
    {
        string[] texts =
        [
            "59:59", "<b>1</b>d 02:03:04", "a<#ff0000>bc</color><sprite=2>d", "aaaa bbbb cccc dddd eeee ffff", "9",
            "two\nlines <link=x>linked</link>", "", "가나다라마바사 wide", "<#00ff00>open colour", "59:58",
        ];
        var size = new Vector2(100, 30);
        // The label starts with the last text of the list, so the first assignment of either round
        // is a real change and both rounds go through the same sequence of old and new texts.
        var label = Configured(Label(texts[^1], size));

        for (var round = 0; round < 2; round++)
        {
            foreach (var text in texts)
            {
                label.Text = text;
                var fresh = Configured(Label(text, size));

                AssertSame(text, fresh.GetLayout(), label.GetLayout());
                // Infinite space in both directions removes every reason to wrap or shrink; the
                // next check limits only the width. Asking for three sizes in turn also shows that
                // the answer for one is not handed out for another.
                AssertSame(text, fresh.GetLayout(new Vector2(float.PositiveInfinity)), label.GetLayout(new Vector2(float.PositiveInfinity)));
                AssertSame(text, fresh.GetLayout(new Vector2(size.X, float.PositiveInfinity)), label.GetLayout(new Vector2(size.X, float.PositiveInfinity)));
                Assert.Equal(fresh.Links, label.Links);
            }
        }

        TextLabel Configured(TextLabel made)
        {
            (made.FontSize, made.WordWrap, made.ShrinkToFit) = (20f, wrap, shrink);
            return made;
        }

        static void AssertSame(string text, TextLayout expected, TextLayout actual)
        {
            // The sizes are compared exactly, without a tolerance, because both labels should go
            // through the same arithmetic on the same text.
            Assert.True(
                (expected.LineCount, expected.Width, expected.Height, expected.FontSize) == (actual.LineCount, actual.Width, actual.Height, actual.FontSize),
                $"\"{text}\": {actual.LineCount} lines {actual.Width} by {actual.Height} at {actual.FontSize}, not {expected.LineCount} lines {expected.Width} by {expected.Height} at {expected.FontSize}");
            Assert.Equal(expected.Glyphs, actual.Glyphs);
            Assert.Equal(expected.Runs, actual.Runs);
            Assert.Equal(expected.GlyphBounds, actual.GlyphBounds);
        }
    }

    [Fact]
    public void RunsFollowTheStylesOfEachNewText_BackAndForth()
    {
        var label = Label("a<#ff0000>bc</color><sprite=2>d", new Vector2(400, 100));
        label.FontSize = 20;

        for (var round = 0; round < 2; round++)
        {
            label.Text = "<b>xy</b>z";
            var runs = label.GetLayout().Runs;
            // Bold "xy" is 2 × 11 = 22 wide, so "z" starts at 22. This text has two runs and the
            // other four, so each switch must drop or add runs and replace their styles.
            Assert.Equal([("xy", 0f, 22f, true), ("z", 22f, 10f, false)], runs.Select(r => (r.Text, r.Position.X, r.Width, r.Style.Bold)));

            label.Text = "a<#ff0000>bc</color><sprite=2>d";
            runs = label.GetLayout().Runs;
            Assert.Equal(["a", "bc", "\uFFFC", "d"], runs.Select(r => r.Text));
            Assert.Equal([0f, 10f, 30f, 50f], runs.Select(r => r.Position.X));
            Assert.Equal(Color.Red, runs[1].Style.Color);
        }
    }

    [Fact]
    public void ReplacedMetricsMeasureAgain()
    {
        var label = Label("abc", new Vector2(400, 100));
        label.FontSize = 10;
        // This first reading, 3 × 5 = 15, makes the label measure with the old metrics. Afterwards
        // nothing on the label itself changes, so only noticing the new metrics can bring the
        // width to 3 × 1.
        Assert.Equal(15f, label.PreferredWidth, 3);
        TextMetrics.Current = new FixedMetrics();

        Assert.Equal(3f, label.PreferredWidth, 3);
    }

    public void Dispose() => _ui.Dispose();

    private TextLabel Label(string text, Vector2 size) => UiFactory.CreateLabel("label", _canvas.SceneObject, text, size);

    private sealed class FixedMetrics : IGlyphMetrics
    {
        public float Advance(char character, float fontSize, bool bold) => 1f;

        public float LineHeight(float fontSize) => 1f;
    }
}
