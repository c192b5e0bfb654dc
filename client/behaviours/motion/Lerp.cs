using System.Numerics;

namespace Varnis.Client.Behaviours;

/// <summary>Linear interpolation with the fraction clamped to 0..1, as every mover here uses it.</summary>
internal static class Lerp
{
    public static float Number(float from, float to, double t) => from + ((to - from) * Clamp(t));

    public static Vector3 Position(Vector3 from, Vector3 to, double t) => Vector3.Lerp(from, to, Clamp(t));

    private static float Clamp(double t) => double.IsNaN(t) ? 0f : (float)Math.Clamp(t, 0d, 1d);
}
