namespace Varnis.Client.UI;

/// <summary>The HUD panel of the current quest.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class QuestPanel : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
