using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>A trap row: tier numeral, tier frame, trap type icon and thumbnail, into every control of each trap name.</summary>
public sealed class BaseTrapSlot : BaseBlock
{
    public const string TierImage = "sys_tier_img";
    public const string FrameImage = "sys_trap_frame_img";
    public const string TypeIcon = "sys_trap_type_icon";
    public const string Thumbnail = "sys_trap_thumbnail_img";

    public void Set(TroopData Data)
    {
        ArgumentNullException.ThrowIfNull(Data);
        SetImage(TierImage, TrapPathData.GetTierWordImagePath(Data.Tier));
        SetImage(FrameImage, TrapPathData.GetFramePath(Data.Tier));
        SetImage(TypeIcon, TrapPathData.GetTroopTypeIcon(Data.TroopType));
        SetImage(Thumbnail, TrapPathData.GetThumbnailPath(Data.TroopType, Data.Tier));
    }
}
