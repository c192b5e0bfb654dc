/*
 * Fills the four pictures of a troop block from one record, taking the paths from TrapPathData for
 * a trap and from TroopPathData otherwise. BlockTemplates names the block's controls by the same
 * constants, so SetImage has them to fill.
 */
using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>A troop (or a trap) row: tier numeral, tier frame, type icon and thumbnail, into every control of each name.</summary>
public sealed class BaseTroopSlot : BaseBlock
{
    public const string TierImage = "sys_tier_img";
    public const string FrameImage = "sys_troop_frame_img";
    public const string TypeIcon = "sys_troop_type_icon";
    public const string Thumbnail = "sys_troop_thumbnail_img";

    public void Set(TroopData? Data)
    {
        // Without data the pictures of the last call stay; nothing is cleared.
        if (Data is null)
        {
            return;
        }

        if (Data.TroopCategory == TroopCategory.Trap)
        {
            SetImage(TierImage, TrapPathData.GetTierWordImagePath(Data.Tier));
            SetImage(FrameImage, TrapPathData.GetFramePath(Data.Tier));
            SetImage(TypeIcon, TrapPathData.GetTroopTypeIcon(Data.TroopType));
            // A trap's thumbnail goes by type and tier, a troop's by category, tier and group.
            SetImage(Thumbnail, TrapPathData.GetThumbnailPath(Data.TroopType, Data.Tier));
            return;
        }

        SetImage(TierImage, TroopPathData.GetTierWordImagePath(Data.Tier));
        SetImage(FrameImage, TroopPathData.GetFramePath(Data.Tier));
        SetImage(TypeIcon, TroopPathData.GetTroopTypeIcon(Data.TroopType));
        SetImage(Thumbnail, TroopPathData.GetThumbnailPath(Data.TroopCategory, Data.Tier, Data.TroopGroup));
    }
}
