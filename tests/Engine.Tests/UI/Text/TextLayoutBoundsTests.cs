using System.Numerics;
using Engine.UI;
using Engine.UI.Text;

namespace Engine.Tests.UI.Text;

public sealed class TextLayoutBoundsTests
{
    // Narrow characters are half the 20-pixel size wide and a line 24 high; lines run down from the area's top.
    [Theory]
    [InlineData("ab", 0f, 20f, 76f, 100f)]
    [InlineData("ab\nwxyz", 0f, 40f, 52f, 100f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void The_bounds_are_the_lowest_and_highest_corners_of_the_glyphs(string text, float xMin, float xMax, float yMin, float yMax)
    {
        var settings = new TextSettings(20f, false, false, TextAnchor.UpperLeft, 1f, false);

        var layout = TextLayout.Build(RichTextParser.Parse(text, false), settings, new Vector2(200f, 100f), SimpleGlyphMetrics.Instance);

        Assert.Equal(text.Length == 0 ? null : (new Vector2(xMin, yMin), new Vector2(xMax, yMax)), layout.GlyphBounds);
    }
}
