namespace Varnis.Client.UI;

/// <summary>The lord profile window; from here the player reaches the settings.</summary>
[UiLayer(UiLayers.Window)]
public sealed class LordProfile : MainUiBehaviour
{
    public const string SettingsButton = "sys_setting_btn";

    protected override void OnInitialize() => AddButtonClickHandler(SettingsButton, () => SettingsNavigation.Forward<SettingsMenu>(this));
}
