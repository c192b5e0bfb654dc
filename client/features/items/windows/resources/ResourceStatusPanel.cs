using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The main HUD's resource bar: the local player's gold and one row per resource that the player may hold. It is
/// told of every merge of a castle or a point; the gold text is rewritten and the rows refitted only when what
/// they show changed.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class ResourceStatusPanel : MainUiBehaviour, UiBehaviourList.IMaster<ResourceStatusPanelItem, Point>
{
    private long? _shownGold;
    private RowsShown _rowsShown;

    public IEnumerable<Point> GetAddedValues(IEnumerable<ResourceStatusPanelItem> entries) => ResourceStatusRows.GetAddedValues(entries, shownOnly: false);

    public IEnumerable<ResourceStatusPanelItem> GetRemovedEntries(IEnumerable<ResourceStatusPanelItem> entries) => ResourceStatusRows.GetRemovedEntries(entries);

    public void OnAdded(ResourceStatusPanelItem entry, Point value) => entry.Point = value;

    protected override void OnInitialize()
    {
        ResourceStatusRows.Follow(this);
        OnActivated += ResourceStatus_OnActivated;
        OnUpdate += ResourceStatus_OnUpdate;
        OnShutdown += ResourceStatusPanel_OnShutdown;
    }

    private static bool ResourceStatus_OnActivated() => ResourceStatusRows.Opens();

    private void ResourceStatusPanel_OnShutdown()
    {
        ResourceStatusRows.DestroyRows<ResourceStatusPanelItem>(this);
        _shownGold = null;
        _rowsShown = default;
    }

    private void ResourceStatus_OnUpdate()
    {
        var gold = My.User?.PointCenter.GoldQuantity ?? 0;
        if (gold != _shownGold)
        {
            SetImage(ResourceStatusRows.GoldIcon, ResourcePathData.ResourceTypeIcon(ResourceType.Gold));
            SetLabelGoldQuantity(ResourceStatusRows.GoldQuantityText, gold);
            _shownGold = gold;
        }

        // The rows are bound to the player's four resource points and come and go with their Allowed: while those
        // stand as they did at the last fitting, fitting again would change nothing.
        var rows = RowsShown.Of(My.User?.PointCenter);
        if (rows != _rowsShown || !rows.Known)
        {
            List.UpdateEntries(ResourceStatusRows.List, this);
            _rowsShown = rows;
        }
    }

    private readonly record struct RowsShown(bool Known, Point? Food, Point? Wood, Point? Stone, Point? Iron, int Allowed)
    {
        public static RowsShown Of(UserPointCenter? points) => points is null
            ? default
            : new(true, points.Food, points.Wood, points.Stone, points.Iron,
                (points.Food is { Allowed: true } ? 1 : 0) | (points.Wood is { Allowed: true } ? 2 : 0)
                | (points.Stone is { Allowed: true } ? 4 : 0) | (points.Iron is { Allowed: true } ? 8 : 0));
    }
}
