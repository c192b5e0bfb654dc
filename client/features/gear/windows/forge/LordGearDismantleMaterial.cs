using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One line of a dismantle payback: an item's or a gem's picture on its rarity background, its name, the count that comes back, and its description behind the information button.</summary>
public sealed class LordGearDismantleMaterial : SubUiBehaviour
{
    public const string BackgroundImage = "sys_dismatle_image_background";
    public const string IconImage = "sys_dismatle_icon_image";
    public const string NameText = "sys_dismatle_material_name";
    public const string QuantityText = "sys_dismatle_quantity";
    public const string InfoButton = "sys_info_button";

    /// <summary>A locale key, or a ready text shown as it stands.</summary>
    public string Title { get; set; } = string.Empty;

    public string Desc { get; set; } = string.Empty;

    public string? IconPath { get; set; }

    public long Quantity { get; set; }

    public RarityType RarityType { get; set; } = RarityType.Common;

    protected override void OnInitialize()
    {
        AddButtonClickHandler(InfoButton, () => ForgeOptionTooltip.Show(Title, Find<Engine.UI.RectTransform>(InfoButton), (Desc, true)));
        OnUpdate += () =>
        {
            SetImage(BackgroundImage, UiHelper.GetItemBackgroundImageName(RarityType));
            SetImage(IconImage, IconPath);
            SetLabelText(NameText, LocaleStringSystem.Text(Title));
            SetLabelText(QuantityText, Quantity.ToString("N0", CultureInfo.CurrentCulture));
        };
    }
}
