/*
 * Effect event of a model animation: which prefab to show, where to attach it, and how to offset,
 * turn and scale it. Scale starts at 0 on the three axes, not 1, so it must be filled in.
 */
namespace Varnis.Data.AnimationEventData;

public sealed class EffectEventData : AniEventData
{
    public float AngleX { get; set; }
    public float AngleY { get; set; }
    public float AngleZ { get; set; }
    public string AttachPoint { get; set; } = "";
    public bool ChangeableByPerformence { get; set; }
    public bool FollowParent { get; set; }
    public bool FollowScale { get; set; }
    public float OffsetX { get; set; }
    public float OffsetY { get; set; }
    public float OffsetZ { get; set; }
    public string PrefabPath { get; set; } = "";
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }
    public float ScaleZ { get; set; }
}
