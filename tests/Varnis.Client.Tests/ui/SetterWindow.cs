/*
 * An object-layer window that carries only its path and does nothing on initialization.
 */
namespace Varnis.Client.Tests.UI;

[UiLayer(UiLayers.Object)]
public sealed class SetterWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/object/setter_window";

    protected override void OnInitialize()
    {
    }
}
