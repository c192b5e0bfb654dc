namespace Varnis.Client.UI;

/// <summary>The alliance box the hero recommendation adds: its icon, its name and one of it.</summary>
public sealed class CashRecommandAllianceboxInPopup : SubUiBehaviour
{
    public Data.AllianceBoxData? AllianceBoxData { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        if (AllianceBoxData is not { } box)
        {
            return;
        }

        SetImage(CashRecommandItemInPopup.IconImage, box.IconPath);
        SetLabelLocaleString(CashShopWindowItemInBundle.NameText, box.Name ?? string.Empty);
        SetLabelLocaleString(CashRecommandItemInPopup.NameText, box.Name ?? string.Empty);
        SetLabelText(CashRecommandItemInPopup.CountText, "x 1");
        SetActive(CashRecommandItemInPopup.ValueBackground, false);
    };
}
