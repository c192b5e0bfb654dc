/*
 * Selects the option switch that AudioPlayer checks before starting itself.
 */
namespace Varnis.Client;

public enum AudioType
{
    Sfx = 0,
    Ambience = 1,
    Bgm = 2,
}
