/*
 * Checks the dialog box that types its text, both by calling SetData and Print directly and by
 * playing Dialog rows on the running clock. A "New" row opens the box with a name, portrait and
 * text; prints then reveal the text until the prompt icon appears, and a click closes the box and
 * finishes the step. The helpers read the box's text and prompt afresh, so they can be used as
 * wait conditions.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tutorials;
using static Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial.Steps;

// The texts are locale keys the table lacks, so each shows as written.
public sealed class DialogStepTests : IDisposable
{
    /// <summary>
    /// Has to stay well above the five prints and ten visible characters that the tests reach while
    /// it is still being typed.
    /// </summary>
    private const string Long = "A line long enough to be typed for a while before it is complete.";

    private readonly CultureScope _culture = new("de-DE");
    private readonly TutorialFixture _tutorial = new();
    private readonly NamedTutorialUi _ui;

    public DialogStepTests() => _ui = _tutorial.Windows();

    private DialogUi Box => (DialogUi)_ui.Find(DialogUi.WindowName)!;

    private string Shown => Box.Find(DialogUi.ContentText)!.GetComponent<TextLabel>()!.Text;

    private bool Prompted => Box.Find(DialogUi.PassIcon)!.ActiveSelf;

    public void Dispose()
    {
        _tutorial.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// The first print shows nothing, and now and then one adds two characters, as from "abc" to
    /// "abcde". A closed colour passage appears in one go together with the letter after it, while
    /// a tag that is never closed is typed out like ordinary text.
    /// </summary>
    [Theory]
    [InlineData("abcdef", new[] { "", "a", "ab", "abc", "abcde", "abcdef", "abcdef" })]
    [InlineData("ab<color=#f00>cd</color>ef", new[] { "", "a", "ab", "ab<color=#f00>cd</color>e", "ab<color=#f00>cd</color>ef" })]
    [InlineData("a<color=red>b", new[] { "", "a", "a<", "a<c", "a<col", "a<colo" })]
    public void EachPrint_RevealsAboutOneCharacter_AndAColourPassageWhole(string text, string[] prints)
    {
        Box.SetActive(true);
        // SetData takes name, text, portrait, whereas a row lists name, portrait, text.
        Box.SetData(isNew: true, "npc", text, "portrait");

        var shown = new List<string>();
        foreach (var _ in prints)
        {
            // Called by hand with no frames between, so the clock adds no prints of its own.
            Box.Print();
            shown.Add(Shown);
        }

        Assert.Equal(prints, shown);
    }

    [Fact]
    public void ALine_TypesItselfOnTheClock_ThenShowsThePrompt_AndAClickFinishesTheStep()
    {
        var step = _tutorial.Play<Dialog>(Row(1, "Dialog", 0, "New", "npc_name", "portrait", "Hello there, lord."));
        Assert.Equal("npc_name", Box.Find(DialogUi.NameText)!.GetComponent<TextLabel>()!.Text);
        _tutorial.Frames();
        Assert.Equal(string.Empty, Shown);
        Assert.False(Prompted);

        Assert.True(_tutorial.Game.RunUntil(() => Prompted, maxFrames: 120));
        Assert.Equal("Hello there, lord.", Shown);
        Assert.False(step.Finish);

        Box.OnClick();

        Assert.True(step.Finish);
        Assert.False(Box.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A short text closes on the first click even if nothing has been printed yet; a long one
    /// needs a second click.
    /// </summary>
    [Theory]
    [InlineData(Long, 5, false)]
    [InlineData("Hello", 0, true)]
    [InlineData("Hi", 3, true)]
    public void AClickWhileTyping_CompletesALongText_ButClosesAShortOne(string text, int prints, bool closes)
    {
        var step = _tutorial.Play<Dialog>(Row(1, "Dialog", 0, "New", "npc", "portrait", text));
        for (var i = 0; i < prints; i++)
        {
            Box.Print();
        }

        Box.OnClick();

        Assert.Equal(closes, step.Finish);
        if (!closes)
        {
            // After the completing click, one more print is made before the full text and the
            // prompt are checked. Only then does another click finish the step.
            Box.Print();
            Assert.Equal((text, true), (Shown, Prompted));
            Box.OnClick();
            Assert.True(step.Finish);
        }
    }

    [Fact]
    public void ACloseRow_FinishesInTheFrameItPlays_WithNoBoxOpen()
    {
        var step = _tutorial.Play<Dialog>(Row(1, "Dialog", 0, "Close"));

        Assert.True(step.Finish);
        Assert.False(Box.SceneObject.ActiveSelf);
    }

    [Fact]
    public void HidingTheBoxBeforeTypingStarts_CancelsTheTyping()
    {
        Box.SetActive(true);
        Box.SetData(isNew: true, "npc", Long, "portrait");

        Box.SetActive(false);
        // Shown again through the scene object, not through the window's own SetActive, so typing
        // scheduled before the box was hidden would get its chance to resume if it had survived.
        Box.SceneObject.SetActive(true);
        _tutorial.RunUntilTime(Engine.Timing.EngineTime.Time, 0.5f);

        Assert.Equal(string.Empty, Shown);
        Assert.False(Box.IsInvoking());
    }

    [Fact]
    public void ASecondNewLine_EmptiesTheBox_AndTypesAnew()
    {
        var first = _tutorial.Play<Dialog>(Row(1, "Dialog", 0, "New", "npc", "portrait", Long));
        // Waits for more than ten characters so that there is old text for the second row to
        // clear.
        Assert.True(_tutorial.Game.RunUntil(() => Shown.Length > 10, maxFrames: 60));
        first.Release();

        _tutorial.Play<Dialog>(Row(2, "Dialog", 0, "New", "other", "portrait_2", "Next."));

        // Checked before any frame runs: playing the row empties the box itself, and typing starts
        // over afterwards.
        Assert.Equal(string.Empty, Shown);
        Assert.Equal("portrait_2", Box.IllustPath);
        Assert.True(_tutorial.Game.RunUntil(() => Prompted, maxFrames: 60));
        Assert.Equal("Next.", Shown);
    }
}
