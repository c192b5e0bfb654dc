namespace Varnis.Client.TA;

/// <summary>The divisor of the screen size for the distortion buffer.</summary>
public enum DistortionFactor
{
    Half = 2,
    Quarter = 4,
    Eighth = 8,
}
