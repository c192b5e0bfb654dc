using Engine.Templates;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.Tests.UI;

/// <summary>A window whose "sys_twice_button" object carries two buttons, beside a button and a toggle of their own.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class DuplicatedControlsWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/popup/duplicated_controls_window";

    public static void Register() =>
        TemplateRegistry.Register(Path, b => b.Stretch()
            .Button("sys_once_button", "once")
            .Button("sys_twice_button", "twice", t => t.Object.AddComponent<Button>())
            .Toggle("sys_toggle", "on?"));

    protected override void OnInitialize()
    {
    }
}
