namespace Varnis.Client;

/// <summary>
/// A skip button over the streamed video: its ok action skips the video, so whoever waits for its end goes on, and
/// closes itself.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class VideoSkipButton : WholeGameUiBehaviour
{
    protected override void OnInitialize() =>
        OnOk += () =>
        {
            GameStateHelper.GoToPreviousFromVideo();
            // Start-up, sign-in and scene changes also run while the services are still coming up or already going, and
            // in tests that start only some of them: without the window registry, that step is skipped.
            UiSystem.Instance?.Find<VideoPlayer>(null)?.OnSkipButtonClick();
            return true;
        };
}
