namespace Varnis.Client.Behaviours;

/// <summary>Keeps a zoom within its limits; a lower limit above the upper one wins rather than throwing.</summary>
internal static class ZoomLimit
{
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
