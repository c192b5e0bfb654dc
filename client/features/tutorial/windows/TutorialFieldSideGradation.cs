namespace Varnis.Client.UI;

/// <summary>The shading along the tutorial field's screen edges.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class TutorialFieldSideGradation : TutorialUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
