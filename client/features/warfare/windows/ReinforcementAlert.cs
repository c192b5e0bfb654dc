namespace Varnis.Client.UI;

/// <summary>The screen alert of a friendly reinforcement heading for the local player's castle.</summary>
[UiLayer(UiLayers.Top)]
public sealed class ReinforcementAlert : PlayingFieldUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
