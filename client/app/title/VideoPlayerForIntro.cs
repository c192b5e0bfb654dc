using System.Collections;

namespace Varnis.Client;

/// <summary>
/// The intro video, played once per installation from the titles with the source its template gives. It shuts
/// itself when playback stops or the player skips it, and tells the game the video began and ended.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class VideoPlayerForIntro : WholeGameUiBehaviour
{
    public const string StartEvent = "funnel : start intro movie";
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
        AddButtonClickHandler(SkipButton, End);
    }

    private IEnumerator Wait()
    {
        AttributionHelper.CustomEvent(StartEvent);
        if (GetComponentInChildren<Engine.Video.VideoPlayer>(includeInactive: true) is not { } player)
        {
            Logger.WriteWarningLine("NO INTRO VIDEO IN THE TEMPLATE.");
            End();
            yield break;
        }

        yield return VideoPlayback.Play(player);
        End();
    }

    private void End()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        Shutdown();
        GameStateHelper.EndVideo();
    }
}
