using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>A resource row of the resource bar shown above full windows.</summary>
public sealed class ResourceStatusPopupItem : ResourceStatusItem
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += ResourceStatusPopupItem_OnActivated;
        OnUpdate += ResourceStatusPopupItem_OnUpdate;
    }

    // This row compares what its label shows, so a change already written by another path does not slide again.
    protected override bool QuantityDiffers(Point point, long beforePoint) =>
        Find<TextLabel>(QuantityText)?.Text != FormattedQuantity(point.Quantity);

    private bool ResourceStatusPopupItem_OnActivated() => Activate();

    private void ResourceStatusPopupItem_OnUpdate() => Redraw();
}
