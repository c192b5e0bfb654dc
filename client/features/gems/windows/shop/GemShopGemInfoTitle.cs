namespace Varnis.Client.UI;

/// <summary>Over the gem shop's craft tab: the name of the chosen kind.</summary>
[UiLayer(UiLayers.Window)]
public sealed class GemShopGemInfoTitle : PlayingFieldUiBehaviour
{
    public const string GemNameText = "sys_gem_name_text";

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnUpdate += () => SetLabelText(GemNameText, LocaleStringSystem.Text(GemShopRows.Gem(UiParameterContainer.GemShopGemDataKey)?.Str_name ?? string.Empty));
    }
}
