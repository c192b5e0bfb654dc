/*
 * Names the screen's orientations; Portrait is the zero default, yet InputState starts at
 * LandscapeLeft.
 */
namespace Engine.Inputs;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
