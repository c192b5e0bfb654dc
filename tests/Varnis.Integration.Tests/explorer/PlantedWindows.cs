using Varnis.Client;

namespace Varnis.Integration.Tests.Explorer;

// The windows a test of the explorer's layout checks plants its cases in, one of each layer and kind the checks tell
// apart; each is an empty screen-wide element until the test fills it.

[UiLayer(UiLayers.Window)]
public sealed class PlantedWindow : WholeGameUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}

[UiLayer(UiLayers.Popup)]
public sealed class PlantedPopup : WholeGameUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}

[UiLayer(UiLayers.Hud)]
public sealed class PlantedHudPanel : WholeGameUiBehaviour
{
    protected override void OnInitialize() => BackButtonIgnore = true;
}

[UiLayer(UiLayers.Hud)]
public sealed class PlantedOtherHudPanel : WholeGameUiBehaviour
{
    protected override void OnInitialize() => BackButtonIgnore = true;
}

[UiLayer(UiLayers.Object)]
public sealed class PlantedWorldTag : WholeGameUiBehaviour
{
    protected override void OnInitialize() => BackButtonIgnore = true;
}

[UiLayer(UiLayers.Top)]
public sealed class PlantedNoticeMessage : WholeGameUiBehaviour
{
    protected override void OnInitialize() => BackButtonIgnore = true;
}

[UiLayer(UiLayers.Top)]
public sealed class PlantedOtherNoticeMessage : WholeGameUiBehaviour
{
    protected override void OnInitialize() => BackButtonIgnore = true;
}

[UiLayer(UiLayers.Top)]
public sealed class PlantedAnnouncement : WholeGameUiBehaviour
{
    protected override void OnInitialize() => BackButtonIgnore = true;
}
