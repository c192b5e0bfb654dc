/*
 * Gives tests a popup-layer tutorial window whose initialization does nothing.
 */
namespace Varnis.Client.Tests.Features.Tutorial;

[UiLayer(UiLayers.Popup)]
public sealed class TutorialOnlyWindow : TutorialUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
