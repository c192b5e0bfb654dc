using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>Plays the clip of value 1 (below "video/") in the tutorial video window and goes on when it ends or is skipped.</summary>
public sealed class VideoPlayer : BaseTutorial
{
    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        if (string.IsNullOrEmpty(Current.Value1))
        {
            throw NameEmpty(1);
        }
    }

    public override void Play()
    {
        UiParameterContainer.Path = Current.Value1;
        UiParameterContainer.OnEndVideoPlayer += OnEndVidio;
        UiSystem.Required.Open<VideoPlayerForTutorial>();
    }

    public void OnEndVidio() => Finish = true;

    public override void Release()
    {
        StopAllRoutines();
        UiParameterContainer.OnEndVideoPlayer -= OnEndVidio;
    }
}
