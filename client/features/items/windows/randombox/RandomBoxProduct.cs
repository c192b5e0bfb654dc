using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One thing a box can give, filled by its window: frame, icon, name, quantity range and a word for its share.</summary>
public sealed class RandomBoxProduct : SubUiBehaviour
{
    public const string RarityImage = "sys_rarity_image";
    public const string IconImage = "sys_icon_image";
    public const string NameText = "sys_product_name";
    public const string CountText = "sys_product_count";
    public const string ProbabilityText = "sys_probability_text";

    public void SetData(string path, RarityType rarity, string name, RandomBoxEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(rarity));
        SetImage(IconImage, path);
        SetLabelText(NameText, name);
        SetActive(CountText, entry.MinQuantity != 0 || entry.MaxQuantity != 0);
        SetLabelText(CountText, entry.MinQuantity == entry.MaxQuantity
            ? "x " + entry.MinQuantity.ToString(CultureInfo.CurrentCulture)
            : "x " + entry.MinQuantity.ToString(CultureInfo.CurrentCulture) + " ~ " + entry.MaxQuantity.ToString(CultureInfo.CurrentCulture));
        SetLabelLocalString(ProbabilityText, entry.ProbabilityKey);
    }
}
