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
            UiSystem.Required.Find<VideoPlayer>(null)?.OnSkipButtonClick();
            return true;
        };
}
