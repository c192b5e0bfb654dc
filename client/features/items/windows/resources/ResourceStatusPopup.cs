/*
 * Shows the local player's gold and a row for each resource that may be held. Initialization
 * subscribes the handlers; activation then asks ResourceStatusRows whether the bar may open, and
 * each update writes the gold and reconciles the rows through the IMaster methods. Shutdown
 * destroys the rows.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The resource bar above full windows; the back key passes it by.</summary>
[UiLayer(UiLayers.Top)]
public sealed class ResourceStatusPopup : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<ResourceStatusPopupItem, Point>
{
    /// <summary>
    /// An inactive or disabled row does not count here, so its resource gets a fresh row.
    /// </summary>
    public IEnumerable<Point> GetAddedValues(IEnumerable<ResourceStatusPopupItem> entries) => ResourceStatusRows.GetAddedValues(entries, shownOnly: true);

    public IEnumerable<ResourceStatusPopupItem> GetRemovedEntries(IEnumerable<ResourceStatusPopupItem> entries) => ResourceStatusRows.GetRemovedEntries(entries);

    public void OnAdded(ResourceStatusPopupItem entry, Point value) => entry.Point = value;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        ResourceStatusRows.Follow(this);
        OnActivated += ResourceStatus_OnActivated;
        OnUpdate += ResourceStatus_OnUpdate;
        OnShutdown += ResourceStatus_OnShutdown;
    }

    private static bool ResourceStatus_OnActivated() => ResourceStatusRows.Opens();

    private void ResourceStatus_OnUpdate()
    {
        SetImage(ResourceStatusRows.GoldIcon, ResourcePathData.ResourceTypeIcon(ResourceType.Gold));
        // Gold reads 0 while there is no local user.
        SetLabelGoldQuantity(ResourceStatusRows.GoldQuantityText, My.User?.PointCenter.GoldQuantity ?? 0);
        List.UpdateEntries(ResourceStatusRows.List, this);
    }

    private void ResourceStatus_OnShutdown() => ResourceStatusRows.DestroyRows<ResourceStatusPopupItem>(this);
}
