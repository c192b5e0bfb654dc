using System.Numerics;

namespace Varnis.Client.Behaviours;

/// <summary>An eased-out move of the city rig over the ground from one point to another in a given time.</summary>
internal readonly record struct Glide(Vector2 Start, Vector2 Target, float StartTime, float Seconds)
{
    public bool Arrived(float now) => now - StartTime > Seconds;

    public Vector2 At(float now)
    {
        var t = Seconds > 0f ? Math.Clamp((now - StartTime) / Seconds, 0f, 1f) : 1f;
        return Start + ((Target - Start) * MathF.Sin(t * MathF.PI / 2f));
    }
}
