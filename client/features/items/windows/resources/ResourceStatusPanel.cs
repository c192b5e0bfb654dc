using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The main HUD's resource bar: the local player's gold and one row per resource that the player may hold.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class ResourceStatusPanel : MainUiBehaviour, UiBehaviourList.IMaster<ResourceStatusPanelItem, Point>
{
    public IEnumerable<Point> GetAddedValues(IEnumerable<ResourceStatusPanelItem> entries) => ResourceStatusRows.GetAddedValues(entries, shownOnly: false);

    public IEnumerable<ResourceStatusPanelItem> GetRemovedEntries(IEnumerable<ResourceStatusPanelItem> entries) => ResourceStatusRows.GetRemovedEntries(entries);

    public void OnAdded(ResourceStatusPanelItem entry, Point value) => entry.Point = value;

    protected override void OnInitialize()
    {
        ResourceStatusRows.Follow(this);
        OnUpdate += () =>
        {
            SetImage(ResourceStatusRows.GoldIcon, ResourcePathData.ResourceTypeIcon(ResourceType.Gold));
            SetLabelGoldQuantity(ResourceStatusRows.GoldQuantityText, My.User?.PointCenter.GoldQuantity ?? 0);
            List.UpdateEntries(ResourceStatusRows.List, this);
        };
        OnShutdown += () => ResourceStatusRows.DestroyRows<ResourceStatusPanelItem>(this);
    }
}
