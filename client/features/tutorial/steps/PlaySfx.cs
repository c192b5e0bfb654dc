namespace Varnis.Client.Tutorials;

/// <summary>Plays a sound effect once.</summary>
public sealed class PlaySfx : TutorialSoundStep
{
    protected override void Sound(AudioSystem audio, string path) => audio.PlaySfx(path);
}
