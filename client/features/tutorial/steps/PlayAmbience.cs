namespace Varnis.Client.Tutorials;

/// <summary>Replaces every ambience with one.</summary>
public sealed class PlayAmbience : TutorialSoundStep
{
    protected override void Sound(AudioSystem audio, string path) => audio.PlayAmbience(path, true);
}
