namespace Varnis.Client.UI;

/// <summary>The shading along the tutorial field's screen edges.</summary>
[UiLayer(UiLayers.Object)]
public sealed class TutorialFieldSideGradation : TutorialUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
