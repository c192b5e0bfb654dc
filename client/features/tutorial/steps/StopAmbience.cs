/*
 * Passes value 1 to StopAmbience; the base step checks and finishes.
 */
namespace Varnis.Client.Tutorials;

/// <summary>Stops one ambience.</summary>
public sealed class StopAmbience : TutorialSoundStep
{
    protected override void Sound(AudioSystem audio, string path) => audio.StopAmbience(path);
}
