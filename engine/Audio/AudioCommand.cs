/*
 * Tells which IAudioDevice call an AudioRecord stands for, one value each.
 */
namespace Engine.Audio;

public enum AudioCommand
{
    Play,
    Volume,
    Pause,
    Resume,
    Stop,
}
