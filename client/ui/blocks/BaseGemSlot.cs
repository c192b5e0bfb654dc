using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>A gem: its level frame (hidden at level 0) and its icon; no gem leaves the slot as it was.</summary>
public sealed class BaseGemSlot : BaseBlock
{
    public const string FrameImage = "sys_rarityframe_image";
    public const string Icon = "sys_gem_icon_image";

    public void Set(Gem? gem) => Set(gem?.Data);

    public void Set(GemData? gemData)
    {
        if (gemData is null)
        {
            return;
        }

        SetImage(FrameImage, string.Format(CultureInfo.InvariantCulture, "forge/gem_frame/gem_frame_{0:D2}", gemData.Level));
        SetImage(Icon, gemData.IconPath);
        SetFirstShown(FrameImage, gemData.Level > 0);
    }
}
