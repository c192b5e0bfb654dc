/*
 * Follows the cover that lies over the city entry after loading: when it opens, when its bar
 * fades, when it announces the end of the fade-out and when it closes. The constructor logs in and
 * then subscribes to both events, so that entering the city afterwards is recorded in full. Each
 * opening of the cover resets _openedAt, and RunUntilSinceOpening steps the game to a time counted
 * from there. Each entry in _events names the sub-scene active at that moment, so comparing the
 * list checks order and scene state together.
 */
using Engine.Timing;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Tutorial;

public sealed class OpeningEndCoverTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<string> _events = [];
    /// <summary>
    /// Not a number until the cover has opened once, which lets RunUntilSinceOpening fail at once:
    /// a comparison with NaN is false and would end its loop without a step.
    /// </summary>
    private float _openedAt = float.NaN;

    public OpeningEndCoverTests()
    {
        // The cover's city entry is that of a player past the tutorial.
        Configuration.TutorialComplete = true;
        _game.EnterLogin();
        Registry.OnUiOpen += window =>
        {
            if (window is OpeningEndCover)
            {
                _openedAt = EngineTime.Time;
                _events.Add("cover open, active " + ActiveSubScene());
            }
        };
        GameStateHelper.OnEndChangeSceneFadeOut += () => _events.Add("fade-out end, active " + ActiveSubScene());
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Registry => UiSystem.Instance!;

    [Fact]
    public void TheFinishedLoading_OpensTheCoverOverTheCityEntry_WhichAnnouncesTheFadeOutOnceAndThenCloses()
    {
        EnterCity();
        // "none" shows that the cover opens before any sub-scene is active, so the city's entry
        // happens beneath it.
        Assert.Equal(["cover open, active none"], _events);
        var cover = Registry.Find<OpeningEndCover>(null)!;
        Assert.True(cover.IsOpen);
        Assert.Equal(OpeningEndCover.CompleteText, cover.Find<TextLabel>(OpeningEndCover.PercentText)!.Text);
        Assert.Equal(1f, cover.Find<Image>(OpeningEndCover.ScrollBar)!.FillAmount);
        Assert.Equal(OpeningEndCover.__stayAlpha, cover.Find<Image>(OpeningEndCover.PanelImage)!.Color.A);

        // Stopping 0.05 seconds before and after the due time pins the announcement to that
        // moment. The cover must still be visible once it has come.
        RunUntilSinceOpening(OpeningEndCover.FadeOutSeconds - 0.05f);
        Assert.Single(_events);
        RunUntilSinceOpening(OpeningEndCover.FadeOutSeconds + 0.05f);
        Assert.Equal(["cover open, active none", "fade-out end, active LobbySubScene"], _events);
        Assert.True(Registry.IsVisible<OpeningEndCover>());

        RunUntilSinceOpening(OpeningEndCover.CloseSeconds + 0.05f);
        Assert.False(Registry.IsVisible<OpeningEndCover>());

        // Running on to three times the closing time would bring out a repeated announcement as a
        // third event.
        RunUntilSinceOpening(OpeningEndCover.CloseSeconds * 3f);
        Assert.Equal(2, _events.Count);
    }

    // The finished bar and its "100.00%" are the loading window's; over the first moments of play they are gone while
    // the dimmed panel still covers them, and so on a cover opened again.
    [Fact]
    public void TheFinishedBarAndItsFigure_FadeOutAtOnce_WhileThePanelStays()
    {
        EnterCity();
        var cover = Registry.Find<OpeningEndCover>(null)!;
        var bar = cover.Find(OpeningEndCover.AnimationRoot)!;
        // The second round repeats the checks on the reopened cover, whose opening has moved the
        // starting time.
        for (var opening = 0; opening < 2; opening++)
        {
            Assert.Equal(OpeningEndCover.CompleteText, cover.Find<TextLabel>(OpeningEndCover.PercentText)!.Text);

            RunUntilSinceOpening(OpeningEndCoverFade.FadeSeconds + 0.05f);

            // A bar without a CanvasGroup counts as fully visible, so a missing group fails the
            // check.
            Assert.Equal(0f, bar.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
            Assert.True(Registry.IsVisible<OpeningEndCover>());
            Assert.Equal(OpeningEndCover.__stayAlpha, cover.Find<Image>(OpeningEndCover.PanelImage)!.Color.A);
            Registry.Close<OpeningEndCover>();
            Registry.Open<OpeningEndCover>();
            // One frame lets the reopened cover start its fade. The alpha must be back near 1, not
            // left at the 0 of the last round.
            _game.Host.Step();
            Assert.True(bar.GetComponent<CanvasGroup>()!.Alpha > 0.9f, "a cover opened again does not show its bar");
        }
    }

    [Fact]
    public void EnteringTheMap_ClosesTheCoverAtOnce_AndItsAnnouncementStillComesOnce()
    {
        EnterCity();

        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene, maxFrames: 10));
        Assert.False(Registry.IsVisible<OpeningEndCover>());
        // The cover is closed early and only its opening is recorded so far. The announcement
        // still comes at its own time, now with the field active.
        Assert.Single(_events);

        RunUntilSinceOpening(OpeningEndCover.CloseSeconds * 3f);

        Assert.Equal(["cover open, active none", "fade-out end, active FieldSubScene"], _events);
        Assert.False(Registry.IsVisible<OpeningEndCover>());
    }

    [Fact]
    public void ACoverOpenedAgainBeforeItsCallsCame_AnnouncesOnce_TimedFromItsLastOpening()
    {
        EnterCity();
        // The cover is reopened one second in, which restarts the count. Calls left over from the
        // first opening would come a second too early and be caught by the check before the
        // fade-out time.
        RunUntilSinceOpening(1f);
        Registry.Close<OpeningEndCover>();
        Registry.Open<OpeningEndCover>();

        RunUntilSinceOpening(OpeningEndCover.FadeOutSeconds - 0.05f);
        Assert.DoesNotContain(_events, e => e.StartsWith("fade-out", StringComparison.Ordinal));
        RunUntilSinceOpening(OpeningEndCover.CloseSeconds * 3f);

        Assert.Single(_events, e => e.StartsWith("fade-out", StringComparison.Ordinal));
    }

    private static string ActiveSubScene() => SceneSystem.Instance?.Current?.ActiveSubScene?.GetType().Name ?? "none";

    private void EnterCity()
    {
        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is LobbySubScene));
    }

    private void RunUntilSinceOpening(float seconds)
    {
        Assert.False(float.IsNaN(_openedAt));
        // Time advances only with the frames stepped here, so the stop may lie up to a frame past
        // the requested second.
        while (EngineTime.Time - _openedAt < seconds)
        {
            _game.Host.Step();
        }
    }
}
