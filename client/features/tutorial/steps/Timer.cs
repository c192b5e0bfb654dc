using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>Holds the tutorial for the row's seconds of game time.</summary>
public sealed class Timer : BaseTutorial
{
    private float _seconds;

    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        _seconds = Math.Max(0f, TutorialValues.Float(Current.Value1));
    }

    public override void Release() => StopAllRoutines();

    public override void Play() => DoDelayed(_seconds, () => Finish = true);
}
