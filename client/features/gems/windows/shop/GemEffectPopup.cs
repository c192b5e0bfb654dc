using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The celebration of a gem just crafted in the gem shop: its picture and name.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GemEffectPopup : PlayingFieldUiBehaviour
{
    public const string Icon = "sys_icon";
    public const string MessageText = "sys_message_text";
    public const string CraftedKey = "$str_toast_jewellery";

    protected override void OnInitialize() => OnUpdate += () =>
    {
        var row = GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey);
        SetImage(Icon, row?.IconPath);
        SetLabelText(MessageText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(CraftedKey), LocaleStringSystem.Text(row?.Str_name ?? string.Empty)));
    };
}
