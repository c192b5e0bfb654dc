using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One thing a box gave, filled by its window: frame, icon, name and the quantity gained.</summary>
public sealed class RandomBoxResult : SubUiBehaviour
{
    public const string RarityImage = RandomBoxProduct.RarityImage;
    public const string IconImage = RandomBoxProduct.IconImage;
    public const string NameText = RandomBoxProduct.NameText;
    public const string CountText = RandomBoxProduct.CountText;

    public void SetData(string path, RarityType rarity, string name, long quantity)
    {
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(rarity));
        SetImage(IconImage, path);
        SetLabelText(NameText, name);
        SetActive(CountText, quantity != 0);
        SetLabelText(CountText, "x " + quantity.ToString(CultureInfo.CurrentCulture));
    }
}
