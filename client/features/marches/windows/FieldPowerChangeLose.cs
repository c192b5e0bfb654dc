namespace Varnis.Client.UI;

/// <summary>The power change after a battle the march did not win.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldPowerChangeLose : FieldPowerChange
{
    public const string LoseClip = "field_power_change_begin";

    protected override string Clip => LoseClip;
}
