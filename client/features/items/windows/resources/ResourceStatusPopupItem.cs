using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>A resource row of the resource bar shown above full windows.</summary>
public sealed class ResourceStatusPopupItem : ResourceStatusItem
{
    // This row compares what its label shows, so a change already written by another path does not slide again.
    protected override bool QuantityDiffers(Point point, long beforePoint) =>
        Find<TextLabel>(QuantityText)?.Text != FormattedQuantity(point.Quantity);
}
