/*
 * Checks what a world label keeps between frames: its built quads and its measured width. Stale
 * compares a key of all that shapes the quads with the last one; it returns null when the kept
 * quads still serve, or an empty list to fill when they do not.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Color = Raylib_cs.Color;

namespace Engine.Raylib.Tests.Rendering;

public sealed class WorldLabelRunTests
{
    // A label's kept quads serve a frame only while its text, place, size, colour and the atlas are as they were: a
    // change, and a second one after it, each call for new quads; the same frame again does not.
    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("position")]
    [InlineData("size")]
    [InlineData("atlas")]
    public void Kept_quads_serve_only_the_label_drawn_as_it_was(string change)
    {
        var (text, centre, size, color, atlas) = ("Castle", new Vector2(100f, 50f), 13f, new Color(255, 255, 255, 255), 1);
        // A local function, so each call reads the variables as they stand after the latest
        // change.
        WorldLabelRun.Key Key() => WorldLabelRun.Key.Of(text, centre, size, color, atlas);
        var run = new WorldLabelRun();
        Assert.NotNull(run.Stale(Key()));
        // Asking has already stored the key, so the same key a second time finds nothing to do.
        Assert.Null(run.Stale(Key()));

        // The second step differs from the first as well as from the start, so a run that compared
        // only with its first key would not pass by luck.
        for (var step = 1; step <= 2; step++)
        {
            switch (change)
            {
                case "text":
                    text = step == 1 ? "Pub" : "Bank";
                    break;
                case "colour":
                    color = step == 1 ? new Color(255, 0, 0, 255) : new Color(255, 0, 0, 128);
                    break;
                case "position":
                    centre = step == 1 ? new Vector2(100.5f, 50f) : new Vector2(100.5f, 49f);
                    break;
                case "size":
                    size = step == 1 ? 14f : 15f;
                    break;
                case "atlas":
                    atlas = step + 1;
                    break;
            }

            Assert.NotNull(run.Stale(Key()));
            Assert.Null(run.Stale(Key()));
        }
    }

    [Fact]
    public void New_quads_start_empty_and_a_label_forgone_is_kept_again_once_it_changes()
    {
        var run = new WorldLabelRun();
        var first = run.Stale(WorldLabelRun.Key.Of("A", Vector2.Zero, 13f, new Color(255, 255, 255, 255), 1))!;
        // One quad is put in so that the empty lists below show a clearing and not a list never
        // filled.
        first.Add(default);
        Assert.True(run.Kept);

        // Forgoing drops the quads and the kept mark; the next differing key brings both back.
        run.Forgo();
        Assert.False(run.Kept);
        Assert.Empty(run.Quads);

        var second = run.Stale(WorldLabelRun.Key.Of("B", Vector2.Zero, 13f, new Color(255, 255, 255, 255), 1));
        Assert.NotNull(second);
        Assert.Empty(second);
        Assert.True(run.Kept);
    }

    [Fact]
    public void The_width_is_measured_again_for_another_text_or_size()
    {
        // One run serves all four calls, and each changes the size or the text, so a width kept
        // too long would differ from the painter's.
        var painter = new TextPainter(null);
        var run = new WorldLabelRun();

        Assert.Equal(painter.Measure("Castle", 13f), run.Width(painter, "Castle", 13f));
        Assert.Equal(painter.Measure("Castle", 26f), run.Width(painter, "Castle", 26f));
        Assert.Equal(painter.Measure("Pub", 26f), run.Width(painter, "Pub", 26f));
        Assert.Equal(painter.Measure("Guardian Temple", 26f), run.Width(painter, "Guardian Temple", 26f));
    }
}
