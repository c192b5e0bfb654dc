namespace Varnis.Client.Tutorials;

/// <summary>Stops one piece of the tutorial's music.</summary>
public sealed class StopBgm : TutorialSoundStep
{
    protected override void Sound(AudioSystem audio, string path) => audio.StopBgm(path);
}
