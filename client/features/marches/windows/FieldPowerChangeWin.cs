namespace Varnis.Client.UI;

/// <summary>The power change after a battle the march won.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldPowerChangeWin : FieldPowerChange
{
    public const string WinClip = "field_power_change_begin_win";

    protected override string Clip => WinClip;
}
