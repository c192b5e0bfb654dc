namespace Varnis.Client;

/// <summary>The facing of an animated model, in 45 degree steps.</summary>
public enum SpriteDirectionType
{
    Angle0 = 0,
    Angle45 = 1,
    Angle90 = 2,
    Angle135 = 3,
    Angle180 = 4,
    Angle225 = 5,
    Angle270 = 6,
    Angle315 = 7,
}
