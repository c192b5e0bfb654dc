using Varnis.Client.UI;

namespace Varnis.Client.Tests.Model;

/// <summary>A popup whose one element, its frame, stands in the middle of the screen, filled as a test asks.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class MiddleOfTheScreenWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/popup/middle_of_the_screen_window";

    protected override void OnInitialize()
    {
    }
}
