/*
 * Weapon event of a model animation: a weapon path and an effect path share one attach point,
 * offset and set of angles.
 */
namespace Varnis.Data.AnimationEventData;

public sealed class WeaponEventData : AniEventData
{
    public float AngleX { get; set; }
    public float AngleY { get; set; }
    public float AngleZ { get; set; }
    public string AttachPoint { get; set; } = "";
    public string EffectPath { get; set; } = "";
    public float OffsetX { get; set; }
    public float OffsetY { get; set; }
    public float OffsetZ { get; set; }
    public string WeaponPath { get; set; } = "";
}
