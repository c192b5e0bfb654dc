/*
 * Checks the player for streamed videos, which is opened with an address and reports through the
 * OnVideoBegin and OnVideoEnd events. The constructor collects both events in a list, and the
 * tests let the host run or press skip and then compare the list. A video that never starts still
 * has to report its end, once and without a beginning.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.App.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly List<string> _events = [];

    public VideoPlayerTests()
    {
        GameStateHelper.OnVideoBegin += () => _events.Add("begin");
        GameStateHelper.OnVideoEnd += () => _events.Add("end");
    }

    public void Dispose() => _ui.Dispose();

    private UiSystem Registry => _ui.Registry;

    [Fact]
    public void AStreamedVideo_PlaysForItsLength_ThenShutsAndEnds()
    {
        Registry.OpenVideoPlayer("https://video.example/video/hero/hero_01_01.mp4");
        var player = Registry.Find<VideoPlayer>(null)!;
        var engine = player.GetComponentInChildren<Engine.Video.VideoPlayer>(includeInactive: true)!;

        _ui.Step(3);
        Assert.Equal(["begin"], _events);
        Assert.Equal("https://video.example/video/hero/hero_01_01.mp4", engine.Url);

        // The engine's default length is what this streamed address plays for, and the extra half
        // second carries the run past its end.
        _ui.Client.Host.RunFor(Engine.Video.VideoPlayer.DefaultLength + 0.5f);

        Assert.Equal(["begin", "end"], _events);
        Assert.False(Registry.IsVisible<VideoPlayer>());
    }

    [Fact]
    public void SkippingBeforeItPlays_EndsWithoutABeginning_AndOnlyOnce()
    {
        Registry.OpenVideoPlayer("https://video.example/video/mob/orc.mp4");
        var player = Registry.Find<VideoPlayer>(null)!;
        player.Find<Button>(VideoPlayer.SkipButton)!.OnClick.Invoke();
        // The frames after the skip give a pending start or a second end the chance to appear.
        _ui.Step(3);

        Assert.Equal(["end"], _events);
        Assert.False(Registry.IsVisible<VideoPlayer>());
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void AnAddressThatIsNoWebPage_IsNotPlayed(string address)
    {
        Registry.OpenVideoPlayer(address);
        _ui.Step(3);

        // A refused address still raises the end event, so code that waits for the video can go
        // on.
        Assert.Equal(["end"], _events);
        Assert.False(Registry.IsVisible<VideoPlayer>());
    }

    [Fact]
    public void TheSkipButtonWindow_SkipsTheVideoAndClosesItself()
    {
        Registry.OpenVideoPlayer("https://video.example/video/mob/orc.mp4");
        var skip = Registry.Open<VideoSkipButton>()!;

        skip.PlayOk();

        // Read without running a frame, so the skip has to end the video and close both windows
        // within the call.
        Assert.Equal(["end"], _events);
        Assert.False(Registry.IsVisible<VideoPlayer>());
        Assert.False(Registry.IsVisible<VideoSkipButton>());
    }
}
