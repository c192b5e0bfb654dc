using System.Globalization;

namespace Varnis.Client.UI.Components;

/// <summary>A lord gear piece: rarity frame, icon, enhancement, tag, tier and whether the player has it.</summary>
public sealed class BaseLordGearSlot : BaseBlock
{
    public const string Background = "sys_background_img";
    public const string Icon = "sys_icon_img";
    public const string EnhanceText = "sys_enhance_text";
    public const string Tag = "sys_tag_img";
    public const string TierText = "sys_tier_text";
    public const string Have = "sys_have";
    public const string NotHave = "sys_nothave";

    /// <summary>A piece without a table row shows only its enhancement and whether it is owned.</summary>
    public void Set(LordGear lordGear)
    {
        ArgumentNullException.ThrowIfNull(lordGear);
        var data = lordGear.Data;
        if (data is not null)
        {
            SetImage(Background, UiHelper.GetItemBackgroundImageName(data.Rarity));
            SetImage(Icon, data.IconPath);
        }

        SetEnhanceLevel(lordGear.Record.EnhancedLevel);
        SetFirstShown(Tag, data is { TagKey: > 0 });
        if (data is not null)
        {
            SetTexts(TierText, string.Format(CultureInfo.InvariantCulture, "R{0}", data.Tier));
        }

        SetEnable(lordGear.Record.InstanceId != 0);
    }

    public void SetEnhanceLevel(int EnhanceLevel)
    {
        if (Find<Engine.UI.TextLabel>(EnhanceText) is { } label)
        {
            label.Text = EnhanceLevel >= 1 ? string.Format(CultureInfo.InvariantCulture, "+{0}", EnhanceLevel) : string.Empty;
        }
    }

    public void SetEnable(bool isOn)
    {
        SetShown(Have, isOn);
        SetShown(NotHave, !isOn);
    }
}
