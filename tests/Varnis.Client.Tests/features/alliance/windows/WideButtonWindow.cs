using Engine.Templates;
using Engine.UI.Templates;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>A popup whose one button takes the whole screen: whatever lies anywhere lies over its buttons.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class WideButtonWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/popup/wide_button_window";

    public static void Register() => TemplateRegistry.Register(Path, static b => b.Stretch().Button("sys_wide_btn", "wide", static x => x.Stretch()));

    protected override void OnInitialize()
    {
    }
}
