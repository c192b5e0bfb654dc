namespace Varnis.Client.UI;

/// <summary>The shadow that darkens the tutorial's screen around what it shows.</summary>
[UiLayer(UiLayers.Window)]
public sealed class TutorialEclipceShadow : TutorialUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
