/*
 * Plays the Fade, BackgroundCover and ProgressBar steps on the fixture's tutorial windows and
 * checks opacity, visibility, gauge and countdown text. The constructor builds the windows first,
 * because the steps find them by name. Fades are followed by running to a given engine time, while
 * countdowns are moved on by advancing the device clock in two halves. The properties look their
 * window up at each read, so they show its state at that moment.
 */
using Engine.Timing;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tutorials;
using static Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial.Steps;

// The table writes its numbers with a point; the comma-decimal culture must not change how they read.
public sealed class CoverAndBarStepTests : IDisposable
{
    /// <summary>
    /// A German parse would take "2.0" for 20 and make the two-second fade last ten times as long.
    /// </summary>
    private readonly CultureScope _culture = new("de-DE");
    private readonly TutorialFixture _tutorial = new();
    private readonly NamedTutorialUi _ui;

    public CoverAndBarStepTests() => _ui = _tutorial.Windows();

    private Image FadeImage => _ui.Find(Fade.FadeWindow)!.GetComponent<Image>()!;

    private TutorialUi Bar => _ui.Find("progress_bar")!;

    private string BarText => Bar.Find(ProgressBar.TimeText)!.GetComponent<TextLabel>()!.Text;

    private float Gauge => Bar.Find(ProgressBar.GaugeImage)!.GetComponent<Image>()!.FillAmount;

    public void Dispose()
    {
        _tutorial.Dispose();
        _culture.Dispose();
    }

    [Fact]
    public void AFade_GoesFromItsFirstOpacityToItsLast_ThenHidesTheImage()
    {
        var start = EngineTime.Time;
        var step = _tutorial.Play<Fade>(Row(1, "Fade", 0, "1", "0", "2.0"));
        // Play alone shows the image at its first opacity, before any frame has run.
        Assert.Equal((1f, true), (FadeImage.Color.A, FadeImage.SceneObject.ActiveSelf));

        _tutorial.RunUntilTime(start, 1f);
        // Halfway from 1 to 0 is 0.5. The range leans downwards because the frame that reaches one
        // second can land a little past it.
        Assert.InRange(FadeImage.Color.A, 0.45f, 0.52f);
        Assert.False(step.Finish);

        Assert.True(_tutorial.Game.RunUntil(() => step.Finish, maxFrames: 80));
        Assert.InRange(EngineTime.Time - start, 1.99f, 2.05f);
        Assert.Equal((0f, false), (FadeImage.Color.A, FadeImage.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Zero, negative and unreadable times are treated alike: the step still needs one frame, then
    /// takes its last opacity.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("soon")]
    public void AFadeOfNoTime_FinishesInTheFirstFrameThatMovesOn(string seconds)
    {
        var step = _tutorial.Play<Fade>(Row(1, "Fade", 0, "0", "0.7", seconds));

        _tutorial.Frames();

        Assert.True(step.Finish);
        // The image is hidden even though it ends at 0.7, so a fade hides it whatever the last
        // opacity; a cover behaves differently.
        Assert.Equal((0.7f, false), (FadeImage.Color.A, FadeImage.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ACoverFadedIn_Stays_AndOneFadedOutToNothing_Closes()
    {
        var cover = _ui.Find(BackgroundCover.CoverWindow)!;
        var start = EngineTime.Time;

        var fadeIn = _tutorial.Play<BackgroundCover>(Row(1, "BackgroundCover", 0, "0", "0.6", "0.5"));
        _tutorial.RunUntilTime(start, 0.25f);
        // Half of the 0.5 seconds brings the alpha to half of 0.6, so about 0.3.
        Assert.InRange(cover.GetComponent<CanvasGroup>()!.Alpha, 0.25f, 0.35f);
        Assert.True(_tutorial.Game.RunUntil(() => fadeIn.Finish, maxFrames: 40));
        Assert.Equal((0.6f, true), (cover.GetComponent<CanvasGroup>()!.Alpha, cover.SceneObject.ActiveSelf));

        // Plays on the cover that the first step left open at 0.6. Reaching zero is what closes
        // it, as the earlier 0.6 did not.
        var fadeOut = _tutorial.Play<BackgroundCover>(Row(2, "BackgroundCover", 0, "0.6", "0", "0.5"));
        Assert.True(_tutorial.Game.RunUntil(() => fadeOut.Finish, maxFrames: 40));
        Assert.False(cover.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACoverOpens_WithoutAClickAction()
    {
        var clicked = 0;
        // The dialog gets a click action first. Opening the cover must drop it, so that even a
        // click on the dialog itself no longer counts.
        _ui.Open("dialog", null, () => clicked++);

        _tutorial.Play<BackgroundCover>(Row(1, "BackgroundCover", 0, "0", "0.6", "0.5"));
        _ui.Find("dialog")!.OnClick();

        Assert.Equal(0, clicked);
    }

    /// <summary>
    /// The first text is one second ahead of the time given: 65 shows 01:06, and 7200 shows 120:01,
    /// since minutes run past 60 with no hours. The text still ends on 00:00.
    /// </summary>
    [Theory]
    [InlineData("65", "01:06", 65)]
    [InlineData("10", "00:11", 10)]
    [InlineData("7200", "120:01", 7200)]
    public void ACountdown_ShowsItsTotalMinutesAndSeconds_FillsItsGauge_AndFinishesAtItsEnd(string seconds, string first, int total)
    {
        var camp = _tutorial.Named("enemy_camp", new System.Numerics.Vector3(3f, 0f, 4f));

        var step = _tutorial.Play<ProgressBar>(Row(1, "ProgressBar", 0, "progress_bar", "enemy_camp", seconds, "On"));
        Assert.Equal((first, 0f, true), (BarText, Gauge, Bar.SceneObject.ActiveSelf));
        // The bar is moved under the named object, so it goes wherever that object goes.
        Assert.Same(camp, Bar.Parent);

        // One clock jump and one frame cover half of the countdown, which keeps the 7200-second
        // case as short as the others.
        _tutorial.Game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(total / 2.0));
        _tutorial.Frames();
        Assert.InRange(Gauge, 0.49f, 0.52f);
        Assert.False(step.Finish);

        _tutorial.Game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(total / 2.0));
        _tutorial.Frames();
        Assert.True(step.Finish);
        Assert.Equal(("00:00", 1f, true), (BarText, Gauge, Bar.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("0", "On", true)]
    [InlineData("30", "Off", false)]
    [InlineData("30", "on", false)]
    public void ABarOfNoTimeIsFullAndDone_AndAnyWordButOnClosesIt(string seconds, string word, bool open)
    {
        // Opened beforehand so that the false cases prove the step closes the bar, not just that
        // it was never opened. The word is case-sensitive: "on" closes it as "Off" does.
        Bar.SetActive(true);

        var step = _tutorial.Play<ProgressBar>(Row(1, "ProgressBar", 0, "progress_bar", string.Empty, seconds, word));

        Assert.True(step.Finish);
        Assert.Equal(open, Bar.SceneObject.ActiveSelf);
        if (open)
        {
            Assert.Equal(1f, Gauge);
        }
    }

    /// <summary>
    /// An unknown window and a null one give the same refusal on Value1. A followed object is
    /// looked up in Initialize as well, so a wrong name fails before the bar is played.
    /// </summary>
    [Theory]
    [InlineData("no_window", "", "Not Exist Varnis.Client.Tutorials.ProgressBar.Value1")]
    [InlineData(null, "", "Not Exist Varnis.Client.Tutorials.ProgressBar.Value1")]
    [InlineData("progress_bar", "no_object", "Not Exist Varnis.Client.Tutorials.ProgressBar.Value2")]
    public void ABarRow_NamingAMissingWindowOrObject_IsRefused(string? window, string follow, string message)
    {
        var step = new Engine.Objects.SceneObject("ProgressBar").AddComponent<ProgressBar>();

        var refused = Assert.Throws<InvalidOperationException>(() => step.Initialize(Row(1, "ProgressBar", 0, window!, follow, "5", "On")));

        Assert.Equal(message, refused.Message);
    }
}
