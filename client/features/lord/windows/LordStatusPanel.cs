namespace Varnis.Client.UI;

/// <summary>The HUD panel of the lord.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LordStatusPanel : MainUiBehaviour
{
    public const string ProfileButton = "sys_profile_button";

    protected override void OnInitialize() => AddButtonClickHandler(ProfileButton, () => UiSystem.Required.Open<LordProfile>());
}
