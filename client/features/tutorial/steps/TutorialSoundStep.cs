using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>A step that hands one sound path to the sound service and finishes at once.</summary>
public abstract class TutorialSoundStep : BaseTutorial
{
    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        if (string.IsNullOrEmpty(Current.Value1))
        {
            throw NameEmpty(1);
        }
    }

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        Sound(AudioSystem.Required, Current.Value1!);
        Finish = true;
    }

    protected abstract void Sound(AudioSystem audio, string path);
}
