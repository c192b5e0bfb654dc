/*
 * Projectile event of a model animation, with prefab, attach point, offset, angles and scale.
 * Unset strings are empty rather than null, and unset scale is 0.
 */
namespace Varnis.Data.AnimationEventData;

public sealed class ProjectileEventData : AniEventData
{
    public float AngleX { get; set; }
    public float AngleY { get; set; }
    public float AngleZ { get; set; }
    public string AttachPoint { get; set; } = "";
    public float OffsetX { get; set; }
    public float OffsetY { get; set; }
    public float OffsetZ { get; set; }
    public string PrefabPath { get; set; } = "";
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }
    public float ScaleZ { get; set; }
}
