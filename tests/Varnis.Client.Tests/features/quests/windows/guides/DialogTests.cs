/*
 * Tests the dialog window frame by frame on a UI host. Open puts the line's data into the static
 * parameter container and then opens the window, which reads it from there; a second Open while
 * the window is up acts as the next line or page. RunUntil steps frames until the typed text or
 * the prompt icon reaches the wanted state, and the finish callback counts completed lines in
 * _finished.
 */
using Engine.Inputs;
using Engine.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Guides;

/// <summary>The common dialog: the opening delay, the box animations, the typing, the button and the portrait swap.</summary>
public sealed class DialogTests : IDisposable
{
    private readonly UiHost _ui = new();
    private int _finished;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Looked up anew on each use, so it follows whatever the registry currently holds; it is
    /// usable only after Open.
    /// </summary>
    private Dialog Window => _ui.Registry.Find<Dialog>(null)!;

    private string Typed => Window.Find<TextLabel>(Dialog.LineText)!.Text;

    /// <summary>
    /// The prompt icon appears once the whole line is typed, so the tests use it as the sign that
    /// typing has ended.
    /// </summary>
    private bool Prompt => Window.Find(Dialog.DialogIcon)!.ActiveInHierarchy;

    [Fact]
    public void ALongLine_WaitsForTheDelayAndTheBox_ThenTypesAtAbout65CharactersASecond()
    {
        var line = new string('a', 100);
        Open("Left", line);
        // Stops 0.1 seconds before the delay and the box animation are over, when no character may
        // have been typed yet.
        _ui.Client.Host.RunFor(Window.Delay + GuideTemplates.BoxOpenSeconds - 0.1f);
        Assert.Equal(string.Empty, Typed);

        Assert.True(RunUntil(() => Typed.Length > 0, 30));
        // Timed from the first visible character, so the opening delay does not count towards the
        // typing speed.
        var start = Engine.Timing.EngineTime.Time;
        Assert.True(RunUntil(() => Prompt, 200));

        Assert.Equal(line, Typed);
        // 100 characters at 65 a second take about 1.54 seconds; the range leaves room for frame
        // rounding.
        Assert.InRange(Engine.Timing.EngineTime.Time - start, 1.3f, 1.8f);
    }

    [Fact]
    public void TheButton_ShowsTheRestAtTheNextPrint_ThenEndsTheLine()
    {
        Open("Left", new string('b', 100));
        // Halfway through the line, so the first press meets unfinished typing.
        Assert.True(RunUntil(() => Typed.Length >= 50, 200));

        Window.Click(Dialog.FinishButton);
        Assert.Equal(0, _finished);
        // The press only asks for the rest of the text; the next print, within 0.03 seconds, puts
        // it in and shows the prompt.
        _ui.Client.Host.RunFor(0.03f);
        Assert.Equal((100, true), (Typed.Length, Prompt));

        Window.Click(Dialog.FinishButton);
        Assert.Equal(1, _finished);
        // Ending a line runs the callback but leaves the window open, ready for a next line.
        Assert.True(_ui.Registry.IsVisible<Dialog>());
    }

    [Fact]
    public void AShortLine_EndsAtTheFirstPress()
    {
        Open("Right", "Yes!");
        Assert.True(RunUntil(() => Typed.Length > 0, 60));

        // Pressed as soon as the first character shows. Unlike the long line above, a line this
        // short needs no first press to complete its text.
        Window.Click(Dialog.FinishButton);

        Assert.Equal(1, _finished);
    }

    [Fact]
    public void AColourPassage_IsNeverShownHalfTyped()
    {
        const string line = "Gather <color=#D4AD59FF>wood</color> and food for the winter ahead.";
        Open("Left", line);
        var shown = new List<string>();
        for (var i = 0; i < 200 && !Prompt; i++)
        {
            _ui.Step();
            // Records the text after every frame, so a tag that is broken for one frame only is
            // still seen.
            shown.Add(Typed);
        }

        // Proves that the coloured word was on screen while the line was still being checked;
        // without it the next assertion could pass on text that had no tag at all.
        Assert.Contains(shown, s => s.StartsWith("Gather <color=#D4AD59FF>wood</color> ", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, s => s.Contains('<', StringComparison.Ordinal) && !s.Contains("</color>", StringComparison.Ordinal));
    }

    [Fact]
    public void ALineFromTheSameSide_TypesAtOnce_AndTheSamePortraitIsNotSwappedAgain()
    {
        Open("Left", "First line of the two.", "caption/caption_illust_06");
        Assert.True(RunUntil(() => Prompt, 200));
        // State of the portrait animator after the first line, kept to show that repeating the
        // same portrait does not change whether the swap clip is the current state.
        var swaps = Window.IllustAnimator!.GetCurrentAnimatorStateInfo(0);

        Open("Left", "Second line.", "caption/caption_illust_06");
        _ui.Step(4);

        // The first line begins with F, so an S after only four frames shows that the new text has
        // started without the opening delay.
        Assert.StartsWith("S", Typed);
        Assert.Equal("caption/caption_illust_06", Window.PreviousIllustPath);
        Assert.Equal(swaps.IsName(Dialog.SwapClip), Window.IllustAnimator!.GetCurrentAnimatorStateInfo(0).IsName(Dialog.SwapClip));
    }

    [Theory]
    [InlineData("Right", false, true)]
    [InlineData("Up", true, false)]
    public void ANewPage_MovesToItsSide_OrKeepsTheBoxShownForAnUnknownSide(string side, bool left, bool right)
    {
        Open("Left", "Hello there.");
        Assert.True(RunUntil(() => Prompt, 200));

        // "Up" is not a known side, so the left box from the first page must stay open instead of
        // both being closed.
        Open(side, "And another thing.");
        _ui.Step();

        Assert.Equal((left, right), (Window.LeftTextBoxOpened, Window.RightTextBoxOpened));
    }

    [Theory]
    [InlineData("Left", Dialog.LeftIllustration, Dialog.RightIllustration)]
    [InlineData("Right", Dialog.RightIllustration, Dialog.LeftIllustration)]
    public void TheSpeakersPortrait_ShowsOnItsOwnSideOnly(string side, string speaking, string silent)
    {
        Open(side, "Hello there.", "caption/caption_illust_06");
        Assert.True(RunUntil(() => Typed == "Hello there.", 200));

        Assert.Equal((true, false), (Window.Find(speaking)!.ActiveInHierarchy, Window.Find(silent)!.ActiveInHierarchy));
    }

    [Fact]
    public void TheBackKey_LeavesItOpen_AndClosingResetsThePortrait()
    {
        Open("Left", "Hello.", "caption/caption_illust_04");
        Assert.True(RunUntil(() => Prompt, 200));

        // The key is held for one frame and released in the next, so the window sees a full press.
        InputState.Of(_ui.Client.Host.Instance).PressKey(Key.Escape);
        _ui.Step();
        InputState.Of(_ui.Client.Host.Instance).ReleaseKey(Key.Escape);
        _ui.Step();
        Assert.True(_ui.Registry.IsVisible<Dialog>());

        // Taken before the close, so the portrait path is read from the window that was closed and
        // not through a new lookup.
        var window = Window;
        _ui.Registry.Close<Dialog>();
        Assert.Equal(Dialog.Transparent, window.PreviousIllustPath);
    }

    private void Open(string side, string text, string? illust = null)
    {
        // The data must be in place before the registry opens the window. The callback adds to one
        // counter shared by all lines a test opens.
        UiParameterContainer.CommonDialogData = new CommonDialogData { DirectionType = side, Name = "npc", Text = text, IllustPath = illust, OnFinish = () => _finished++ };
        _ui.Registry.Open<Dialog>();
    }

    /// <summary>
    /// Checks before each step, so a condition that already holds costs no frame, and once more
    /// after the last step. The result is false when the frames run out, which callers must assert.
    /// </summary>
    private bool RunUntil(Func<bool> condition, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            _ui.Step();
        }

        return condition();
    }
}
