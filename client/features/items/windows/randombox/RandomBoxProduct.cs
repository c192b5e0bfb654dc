/*
 * Writes the values its window passes to SetData into the row's named controls; the row looks
 * nothing up in the data tables itself.
 */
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

    public void SetData(string path, RarityType rarity, string name, int minQuantity, int maxQuantity, float ratio)
    {
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(rarity));
        SetImage(IconImage, path);
        SetLabelText(NameText, name);
        // A range of 0 to 0 means there is no count to show, so the label is hidden.
        SetActive(CountText, minQuantity != 0 || maxQuantity != 0);
        // Equal ends collapse to one number: 3 and 3 give "x 3", while 1 and 5 give "x 1 ~ 5".
        SetLabelText(CountText, minQuantity == maxQuantity
            ? "x " + minQuantity.ToString(CultureInfo.CurrentCulture)
            : "x " + minQuantity.ToString(CultureInfo.CurrentCulture) + " ~ " + maxQuantity.ToString(CultureInfo.CurrentCulture));
        // The ratio only selects a localized wording; the number itself is not displayed.
        SetLabelLocalString(ProbabilityText, RandomBoxEntry.ProbabilityKeyOf(ratio));
    }
}
