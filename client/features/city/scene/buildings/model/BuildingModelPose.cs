namespace Varnis.Client.Buildings;

/// <summary>
/// How a placeholder building model stands in each state of its animator, at a point of the state's clip: lifted by
/// <see cref="Lift"/> world units, scaled by <see cref="Scale"/>, turned about the vertical by <see cref="Turn"/> degrees.
/// </summary>
public readonly record struct BuildingModelPose(float Lift, System.Numerics.Vector3 Scale, float Turn)
{
    public static readonly BuildingModelPose Rest = new(0f, System.Numerics.Vector3.One, 0f);

    /// <summary>The pose of <paramref name="state"/> at <paramref name="normalizedTime"/> (whole passes of a looping clip count for nothing).</summary>
    public static BuildingModelPose Of(string? state, float normalizedTime)
    {
        var t = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        var pass = t - MathF.Floor(t);
        var once = Math.Clamp(t, 0f, 1f);
        return state switch
        {
            // Work hammers: short hops.
            BuildingModelAnimator.Work => Rest with { Lift = 0.15f * MathF.Abs(MathF.Sin(MathF.PI * 2f * pass)) },
            // Wounded troops inside: the building breathes.
            BuildingModelAnimator.Wounded => Rest with { Scale = Uniform(1f + (0.05f * MathF.Sin(MathF.PI * 2f * pass))) },
            // Under construction: it sways on its foundations, a little lower.
            BuildingModelAnimator.LevelUpRunning => new BuildingModelPose(0f, new System.Numerics.Vector3(1f, 0.9f, 1f), 5f * MathF.Sin(MathF.PI * 2f * pass)),
            // A level reached: it stretches up once.
            BuildingModelAnimator.LevelUpDone => Rest with { Scale = new System.Numerics.Vector3(1f - (0.08f * MathF.Sin(MathF.PI * once)), 1f + (0.3f * MathF.Sin(MathF.PI * once)), 1f - (0.08f * MathF.Sin(MathF.PI * once))) },
            // Unlocked: it grows out of the ground, overshooting a little.
            BuildingModelAnimator.Spawn => Rest with { Scale = Uniform(EaseOutBack(once)) },
            // A new city grade: one full turn.
            BuildingModelAnimator.Upgrade => Rest with { Turn = 360f * (once * once * (3f - (2f * once))) },
            _ => Rest,
        };
    }

    private static System.Numerics.Vector3 Uniform(float k) => new(k);

    private static float EaseOutBack(float t)
    {
        const float Overshoot = 1.70158f;
        var u = t - 1f;
        return 1f + (u * u * (((Overshoot + 1f) * u) + Overshoot));
    }
}
