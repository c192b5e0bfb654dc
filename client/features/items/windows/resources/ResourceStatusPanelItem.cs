namespace Varnis.Client.UI;

/// <summary>A resource row of the HUD's resource bar and of the tutorial's.</summary>
public sealed class ResourceStatusPanelItem : ResourceStatusItem
{
    protected override bool QuantityDiffers(Point point, long beforePoint) => point.Quantity != beforePoint;
}
