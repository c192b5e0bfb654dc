using Varnis.Client.UI;

namespace Varnis.Client.Tests.Model;

/// <summary>A popup whose one element, its frame, stands in the middle of the screen, filled as a test asks.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class MiddleOfTheScreenWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/popup/middle_of_the_screen_window";

    /// <summary>
    /// The test classes that fill the window's one template, which every game instance of the process shares: they
    /// run one after another, each with its own filling.
    /// </summary>
    public const string Filled = "The middle of the screen's window, filled";

    protected override void OnInitialize()
    {
    }
}
