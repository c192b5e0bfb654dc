using System.Collections;
using Engine.Content;
using Engine.Video;

namespace Varnis.Client;

/// <summary>
/// Plays a built-in clip ("video/" followed by the path its opener passed) for a tutorial step. When the clip ends it
/// calls the step's end handler and tells the game the video ended; the skip button calls only the step's handler.
/// A clip missing from the resources closes the window without either. The back key passes it by.
/// </summary>
/// <remarks>
/// The routine runs on the window itself, not on the registry, so a skip (which hides the window) ends it and a
/// skipped video can neither begin later nor end a second time.
/// </remarks>
[UiLayer(UiLayers.Top)]
public sealed class VideoPlayerForTutorial : TutorialUiBehaviour
{
    public const string SkipButton = "sys_skip_btn";
    public const string ClipFolder = "video/";

    private string _videoPath = string.Empty;

    private Engine.Video.VideoPlayer? Player => GetComponentInChildren<Engine.Video.VideoPlayer>(includeInactive: true);

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Resources.AddProvider(new BuiltInVideoClips());
        if (Player is { } player)
        {
            player.TargetCamera = UiCamera;
        }

        OnActivated += () =>
        {
            _videoPath = UiParameterContainer.Path ?? string.Empty;
            StartRoutine(Wait());
            return true;
        };
        AddButtonClickHandler(SkipButton, OnSkip);
    }

    public void OnSkip()
    {
        UiParameterContainer.OnEndVideoPlayer?.Invoke();
        Close();
    }

    private IEnumerator Wait()
    {
        yield return null;
        VideoClip? clip = null;
        yield return AssetLoader.LoadAsync<VideoClip>(ClipFolder + _videoPath, loaded => clip = loaded);
        if (clip is null || Player is not { } player)
        {
            Logger.WriteWarningLine("NO TUTORIAL VIDEO : {0}", ClipFolder + _videoPath);
            Close();
            yield break;
        }

        player.Source = VideoSource.VideoClip;
        player.Clip = clip;
        yield return VideoPlayback.Play(player);
        UiParameterContainer.OnEndVideoPlayer?.Invoke();
        GameStateHelper.EndVideo();
        Close();
    }
}
