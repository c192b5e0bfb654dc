namespace Varnis.Client;

/// <summary>The flash of a castle under attack.</summary>
public sealed class HitEffectBehaviour : TimedEffectBehaviour
{
    public const string Path = "effect/common/3d/fx_hit_field_02";

    protected override float Seconds => 4.5f;

    public void Play() => Play(Path);
}
