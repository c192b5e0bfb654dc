namespace Varnis.Client.UI;

/// <summary>The lord skills the active talent page grants, with their cooldowns and a use button.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordSkillPopup : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
