/*
 * Lists four screen orientations; Portrait comes first, so default is Portrait (0).
 */
namespace Engine.Input;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
