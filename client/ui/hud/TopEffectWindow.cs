namespace Varnis.Client.UI;

/// <summary>The window of the effects drawn over every other window.</summary>
[UiLayer(UiLayers.Top)]
public sealed class TopEffectWindow : WholeGameUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
