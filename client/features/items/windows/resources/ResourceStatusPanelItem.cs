namespace Varnis.Client.UI;

/// <summary>A resource row of the HUD's resource bar and of the tutorial's.</summary>
public sealed class ResourceStatusPanelItem : ResourceStatusItem
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += ResourceStatusPanelItem_OnActivated;
        OnUpdate += ResourceStatusPanelItem_OnUpdate;
    }

    protected override bool QuantityDiffers(Point point, long beforePoint) => point.Quantity != beforePoint;

    private bool ResourceStatusPanelItem_OnActivated() => Activate();

    private void ResourceStatusPanelItem_OnUpdate() => Redraw();
}
