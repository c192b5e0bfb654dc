/*
 * Passes the row's value 1 to PlayBgm; the base step then finishes.
 */
namespace Varnis.Client.Tutorials;

/// <summary>Sets the tutorial's music.</summary>
public sealed class PlayBgm : TutorialSoundStep
{
    protected override void Sound(AudioSystem audio, string path) => audio.PlayBgm(path);
}
