using System.Collections;
using Engine.Video;

namespace Varnis.Client;

/// <summary>
/// Streams a video from the video host by the address the opener passed. It shuts itself when playback stops or
/// the player skips it, and tells the game the video began and ended.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class VideoPlayer : WholeGameUiBehaviour
{
    public const string SkipButton = "sys_skip_btn";

    private bool _ended;

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            _ended = false;
            StartAsync(Wait());
            return true;
        };
        AddButtonClickHandler(SkipButton, OnSkipButtonClick);
    }

    public void OnSkipButtonClick()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        Shutdown();
        GameStateHelper.EndVideo();
    }

    private IEnumerator Wait()
    {
        if (GetComponentInChildren<Engine.Video.VideoPlayer>(includeInactive: true) is not { } player)
        {
            Logger.WriteWarningLine("NO VIDEO PLAYER IN THE TEMPLATE.");
            OnSkipButtonClick();
            yield break;
        }

        var address = UiParameterContainer.Path;
        if (!WebAddress.IsWeb(address))
        {
            Logger.WriteWarningLine("NOT A WEB ADDRESS, NOT PLAYED : {0}", address ?? "(none)");
            OnSkipButtonClick();
            yield break;
        }

        player.Source = VideoSource.Url;
        player.Url = address!;
        yield return VideoPlayback.Play(player);
        OnSkipButtonClick();
    }
}
