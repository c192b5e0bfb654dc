namespace Varnis.Client.UI;

/// <summary>The title of a piece not owned, where no page tabs show.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearInfoTitleWithoutTaps : ForgeGearInfoTitle
{
    protected override bool ForOwned => false;
}
