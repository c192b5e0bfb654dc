namespace Varnis.Client.UI;

/// <summary>The title of an owned piece, beside the page tabs.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearInfoTitleWithTaps : ForgeGearInfoTitle
{
    protected override bool ForOwned => true;
}
