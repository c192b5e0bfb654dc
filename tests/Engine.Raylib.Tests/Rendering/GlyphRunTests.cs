/*
 * Tests GlyphRun, which keeps the quads of a drawn label together with a key of what they were
 * made from. Restart stores a key and hands back the list to fill, IsFor tells whether a later key
 * still matches, and Forgo gives the quads up. The first test changes one input at a time and
 * compares freshly built keys; the second follows the Kept flag.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class GlyphRunTests
{
    // A label's kept quads serve a frame only while everything its letters' drawing reads is as it was: a change, and a
    // second one after it, each call for new quads; the same frame again does not.
    [Theory]
    [InlineData("text")]
    [InlineData("text, every kept layout made over")]
    [InlineData("label colour")]
    [InlineData("item colour")]
    [InlineData("rect")]
    [InlineData("size")]
    [InlineData("scale")]
    [InlineData("bold")]
    [InlineData("italic")]
    [InlineData("window height")]
    [InlineData("atlas")]
    public void A_kept_run_serves_only_the_label_drawn_as_it_was(string change)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.RectTransform.SizeDelta = new Vector2(200f, 30f);
        label.Text = "First";
        var item = new UiDrawItem(label, new Rect(10f, 10f, 200f, 30f), Color.White, null, Vector2.One, canvas) { Size = new Vector2(200f, 30f) };
        var (height, atlas) = (720, 1);
        // Captures the variables rather than their values, so each call sees the item, height and
        // atlas as Change last left them.
        GlyphRun.Key Key() => GlyphRun.Key.Of(label, item, height, atlas);
        // Each case must give a different key at step 1 than at the start, and at step 2 than at
        // step 1; otherwise the IsFor checks below fail.
        void Change(int step)
        {
            switch (change)
            {
                case "text":
                    label.Text = step == 1 ? "Second" : "Third";
                    break;
                case "text, every kept layout made over":
                    // Three new texts outdate the label's three kept layouts: the last is made over in the first's.
                    for (var text = 0; text < 3; text++)
                    {
                        label.Text = $"Text {step}.{text}";
                        // Asking for the layout after each text is what has it made, and so pushes
                        // out an older one.
                        _ = label.GetLayout(item.Size);
                    }

                    break;
                case "label colour":
                    label.Color = step == 1 ? Color.Red : Color.Green;
                    break;
                case "item colour":
                    item = item with { Color = Color.White with { A = step == 1 ? 0.5f : 0.25f } };
                    break;
                case "rect":
                    // Moves the rectangle but leaves item.Size alone, so the position is tested
                    // apart from the size.
                    item = item with { ScreenRect = item.ScreenRect with { X = step == 1 ? 11f : 12f } };
                    break;
                case "size":
                    item = item with { Size = new Vector2(200f, step == 1 ? 31f : 32f) };
                    break;
                case "scale":
                    item = item with { Scale = new Vector2(step == 1 ? 2f : 3f) };
                    break;
                case "bold":
                    // Step 2 turns bold off again, so the key must follow the current state and
                    // not just note that something once changed; italic does the same.
                    label.Bold = step == 1;
                    break;
                case "italic":
                    label.FontStyle = step == 1 ? FontStyles.Italic : FontStyles.Normal;
                    break;
                case "window height":
                    height = step == 1 ? 721 : 722;
                    break;
                case "atlas":
                    atlas = step + 1;
                    break;
            }
        }

        var run = new GlyphRun();
        run.Restart(Key());
        Assert.True(run.IsFor(Key()));

        Change(1);
        Assert.False(run.IsFor(Key()));
        run.Restart(Key());
        Assert.True(run.IsFor(Key()));

        // The second change shows that Restart replaced the stored key: a run still holding its
        // first one would already have failed the check before this.
        Change(2);
        Assert.False(run.IsFor(Key()));
        run.Restart(Key());
        Assert.True(run.IsFor(Key()));
    }

    [Fact]
    public void A_run_given_up_draws_letter_by_letter_until_it_is_made_again()
    {
        var run = new GlyphRun();
        var quads = run.Restart(default);
        // One quad goes in so that the zero count below shows Forgo emptying the list.
        quads.Add(default);
        Assert.True(run.Kept);

        run.Forgo();
        Assert.Equal((false, 0), (run.Kept, run.Quads.Count));

        // The key is the same as before, so it is Restart itself, not a changed key, that makes
        // the run kept again.
        run.Restart(default);
        Assert.True(run.Kept);
    }
}
