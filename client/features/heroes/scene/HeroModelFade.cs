namespace Varnis.Client;

/// <summary>
/// The values of one frame of the cross-fade between two heroes' models: the old model fades out over 0.6 s, the new
/// one fades in over 0.6 s. The effects' alpha runs over 0.3 s, the change-up glow of the model and the decal's alpha
/// over 0.5 s; the decal's meshes top out at 0.545.
/// </summary>
public readonly record struct HeroModelFade(float EffectAlpha, float ChangeUp, float DecalParticleAlpha, float DecalMeshAlpha)
{
    public const float PhaseSeconds = 0.6f;
    public const float DecalMeshTop = 0.545f;

    /// <summary>The model at rest: effects shown, no glow, the decal full.</summary>
    public static HeroModelFade Rest { get; } = new(1f, 0f, 1f, DecalMeshTop);

    public static HeroModelFade Out(float t) => new(Lerp(1f, 0f, t / 0.3f), Lerp(0f, 1f, 2f * t), Lerp(1f, 0f, 2f * t), Lerp(DecalMeshTop, 0f, 2f * t));

    public static HeroModelFade In(float t) => new(Lerp(0f, 1f, t / 0.3f), Lerp(1f, 0f, 2f * t), Lerp(0f, 1f, 2f * t), Lerp(0f, DecalMeshTop, 2f * t));

    private static float Lerp(float from, float to, float rate) => from + (to - from) * Math.Clamp(rate, 0f, 1f);
}
