/*
 * Checks the order of events around a tutorial clip: the video's beginning, the end of the
 * tutorial step and the end of the video. The constructor registers a provider for one clip and
 * adds handlers that write each event to a shared list. Open puts the clip's path into
 * UiParameterContainer and opens the window, after which the tests advance the host by frames or
 * seconds and compare the list and the window's visibility.
 */
using Engine.Content;
using Engine.Inputs;
using Engine.UI.Controls;
using Engine.Video;
using Varnis.Client.Tests.UI;

namespace Varnis.Client.Tests.App.Video;

public sealed class VideoPlayerForTutorialTests : IDisposable
{
    private const float ClipSeconds = 2f;

    private readonly UiHost _ui = new();
    private readonly List<string> _events = [];

    public VideoPlayerForTutorialTests()
    {
        // The provider knows the clip under its full name, while the tests pass the path without
        // the leading video/ that the window adds.
        Resources.AddProvider(new ClipProvider("video/tutorial/opening"));
        GameStateHelper.OnVideoBegin += () => _events.Add("begin");
        GameStateHelper.OnVideoEnd += () => _events.Add("end");
        UiParameterContainer.OnEndVideoPlayer = () => _events.Add("step end");
    }

    public void Dispose() => _ui.Dispose();

    private UiSystem Registry => _ui.Registry;

    [Fact]
    public void AClipPlayedToItsEnd_EndsTheStepThenTheVideo_AndCloses()
    {
        var window = Open("tutorial/opening");
        _ui.Step(4);
        Assert.Equal(["begin"], _events);
        Assert.Equal("video/tutorial/opening", Player(window).Clip!.Name);

        // Half a second beyond the 2 second clip, so that its end is surely reached.
        _ui.Client.Host.RunFor(ClipSeconds + 0.5f);

        Assert.Equal(["begin", "step end", "end"], _events);
        Assert.False(Registry.IsVisible<VideoPlayerForTutorial>());
    }

    /// <summary>
    /// A skip before any frame has run leaves no begin in the list, while one after 4 frames comes
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "step end" })]
    [InlineData(4, new[] { "begin", "step end" })]
    public void ASkip_EndsOnlyTheStep_Once_AndTheVideoNeverEnds(int framesBeforeSkip, string[] expected)
    {
        var window = Open("tutorial/opening");
        _ui.Step(framesBeforeSkip);

        window.Find<Button>(VideoPlayerForTutorial.SkipButton)!.OnClick.Invoke();
        // Runs past the clip's full length, so a second step end or a late video end would show up
        // in the list.
        _ui.Client.Host.RunFor(ClipSeconds + 0.5f);

        Assert.Equal(expected, _events);
        Assert.False(Registry.IsVisible<VideoPlayerForTutorial>());
    }

    [Fact]
    public void AClipMissingFromTheResources_ClosesTheWindow_WithoutEndingTheStepOrTheVideo()
    {
        Open("tutorial/missing");
        _ui.Client.Host.RunFor(ClipSeconds + 0.5f);

        Assert.Empty(_events);
        Assert.False(Registry.IsVisible<VideoPlayerForTutorial>());
    }

    [Fact]
    public void TheBackKey_PassesThePlayerBy()
    {
        Open("tutorial/opening");
        _ui.Step(4);

        // The press and the release each get a frame, so the window has the chance to react to a
        // complete key stroke.
        InputState.Of(_ui.Client.Host.Instance).PressKey(Key.Escape);
        _ui.Step();
        InputState.Of(_ui.Client.Host.Instance).ReleaseKey(Key.Escape);
        _ui.Step();

        Assert.True(Registry.IsVisible<VideoPlayerForTutorial>());
        Assert.Equal(["begin"], _events);
    }

    [Fact]
    public void AReopenedPlayer_PlaysItsNewClip_Once()
    {
        Open("tutorial/opening");
        _ui.Client.Host.RunFor(ClipSeconds + 0.5f);
        // Drops the events of the first play, so the final list shows only those of the second.
        _events.Clear();

        Open("tutorial/opening");
        _ui.Client.Host.RunFor(ClipSeconds + 0.5f);

        Assert.Equal(["begin", "step end", "end"], _events);
    }

    /// <summary>
    /// Inactive children are searched too, so the lookup does not depend on the player's object
    /// being active.
    /// </summary>
    private static Engine.Video.VideoPlayer Player(VideoPlayerForTutorial window) =>
        window.GetComponentInChildren<Engine.Video.VideoPlayer>(includeInactive: true)!;

    private VideoPlayerForTutorial Open(string path)
    {
        // Must be set before Open, because the window takes the clip to play from here.
        UiParameterContainer.Path = path;
        return Registry.Open<VideoPlayerForTutorial>()!;
    }

    private sealed class ClipProvider(string path) : IResourceProvider
    {
        /// <summary>
        /// Answers only for its own path and the VideoClip type. Any other request yields null and
        /// false, which is how the missing clip case arises.
        /// </summary>
        public bool TryLoad(string requested, Type type, out object? asset)
        {
            asset = requested == path && type == typeof(VideoClip) ? new VideoClip(path, ClipSeconds) : null;
            return asset is not null;
        }
    }
}
