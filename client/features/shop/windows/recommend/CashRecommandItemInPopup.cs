using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One content line of the hero recommendation: its icon, count, rarity back, value and name.</summary>
public sealed class CashRecommandItemInPopup : SubUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string CountText = "sys_product_count";
    public const string RarityImage = "sys_rarity_image";
    public const string ValueBackground = "sys_value_text_bg";
    public const string ValueText = "sys_value_text";
    public const string NameText = "sys_product_name";

    public SellingManipulator? SellingManipulator { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        if (SellingManipulator is not { } content)
        {
            return;
        }

        SetImage(IconImage, content.IconPath);
        SetLabelText(CountText, content.Quantity.ToString(CultureInfo.CurrentCulture));
        // A content without a rarity (a resource) shows no frame.
        var frame = content.SlotBackImagePath;
        SetActive(RarityImage, frame.Length > 0);
        if (frame.Length > 0)
        {
            SetImage(RarityImage, frame);
        }

        SetActive(ValueBackground, content.ValueVisible);
        SetLabelText(ValueText, content.ValueText);
        SetLabelLocaleString(NameText, content.DisplayName);
    };
}
