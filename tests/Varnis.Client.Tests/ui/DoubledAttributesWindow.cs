using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.Tests.UI;

/// <summary>A window class that states two layers and two templates: the first of each wins.</summary>
[UiLayer(UiLayers.Hud)]
[UiLayer(UiLayers.Top)]
[UiPrefabName("doubled_first")]
[UiPrefabName("doubled_second")]
public sealed class DoubledAttributesWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/hud/doubled_first";

    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch());

    protected override void OnInitialize()
    {
    }
}
