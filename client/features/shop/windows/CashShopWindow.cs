using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The cash shop: a tab per store category, the daily claims and the day shop, in order of priority, the player's
/// gold, and the page of the chosen tab. Each redraw first hands the store's unconsumed payments to the server again,
/// unless a purchase or a delivery runs.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashShopWindow : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<CashShopWindowTab, CashShopWindowTabInfo>
{
    public const string TabParent = "sys_tab_parent";
    public const string GoldText = "sys_gold_quantity_txt";

    /// <summary>Popups that made way for the shop (a lacking-item notice led here) and come back when it is left.</summary>
    public static readonly IReadOnlyList<Type> ReturnTargets = [typeof(GachaSelect)];

    /// <summary>The gold tab, where most gold shortages send the player.</summary>
    public static CashShopWindowTabInfo GoldTab => new(CashShopCategoryType.UniversalVendor, 2);

    public IReadOnlyList<CashShopWindowTab> Tabs => List.GetAllEntries<CashShopWindowTab>(TabParent);

    public IEnumerable<CashShopWindowTab> GetRemovedEntries(IEnumerable<CashShopWindowTab> entries) =>
        [.. entries.Where(static tab => tab.TabInfo is { CashShopCategoryType: CashShopCategoryType.UniversalVendor } info && info.UniversalVendorData is null)];

    public IEnumerable<CashShopWindowTabInfo> GetAddedValues(IEnumerable<CashShopWindowTab> entries)
    {
        var present = entries.Select(static tab => tab.TabInfo).OfType<CashShopWindowTabInfo>().ToList();
        var added = new List<CashShopWindowTabInfo>();
        foreach (var row in DataCaches?.UniversalVendor.Rows ?? [])
        {
            if (present.All(info => info.CashShopCategoryType == CashShopCategoryType.UniversalVendor && info.DataKey != row.Key))
            {
                added.Add(new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, row.Key));
            }
        }

        foreach (var category in (ReadOnlySpan<CashShopCategoryType>)[CashShopCategoryType.DailyClaim, CashShopCategoryType.DayShop])
        {
            if (present.All(info => info.CashShopCategoryType != category))
            {
                added.Add(new CashShopWindowTabInfo(category, 0));
            }
        }

        return added;
    }

    public void OnAdded(CashShopWindowTab entry, CashShopWindowTabInfo value)
    {
        entry.ToggleGroup = Find<ToggleGroup>(TabParent);
        entry.TabInfo = value;
    }

    /// <summary>Opens the shop on that tab, or on the tab the slot already names.</summary>
    public static void Show(CashShopWindowTabInfo? tab = null)
    {
        if (tab is not null)
        {
            UiParameterContainer.CashShopTabInfo = tab;
        }

        UiSystem.Required.Open<CashShopWindow>();
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        OnUpdate += Redraw;
        OnShutdown += Shut;
        OnBack += Leave;
        OnClose += Leave;
    }

    // The shop closes whichever way it is left; only a window that sent the player here is reopened.
    private static bool Leave()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count > 0 && ReturnTargets.Contains(previous.Peek().GetType()))
        {
            UiSystem.Required.Open(previous.Pop().GetType());
        }

        return true;
    }

    private void Redraw()
    {
        var commands = CommandSystem.Required;
        if (!commands.IsActive<VendorProductPurchase>() && !commands.IsActive<VendorProductRecovery>())
        {
            commands.ForcedPlay<VendorProductRecovery>();
        }

        SetLabelGoldQuantity(GoldText, My.User?.PointCenter.GoldQuantity ?? 0);
        List.UpdateEntries(TabParent, this);
        List.Sort<CashShopWindowTab>(TabParent, static tabs => tabs.OrderBy(static tab => tab.TabInfo?.Priority ?? 0));
        UiParameterContainer.CashShopTabInfo ??= CashShopWindowTabInfo.Default;
        var wanted = UiParameterContainer.CashShopTabInfo;
        if (Tabs.FirstOrDefault(tab => tab.TabInfo == wanted) is { } chosen)
        {
            chosen.Select = true;
        }
    }

    // The chosen tab closes its page as its toggle goes off; any page still open closes with the shop.
    private void Shut()
    {
        UiParameterContainer.CashShopTabInfo = CashShopWindowTabInfo.Default;
        Find<ToggleGroup>(TabParent)?.SetAllTogglesOff();

        var pages = CashShopPages.All.ToHashSet();
        foreach (var page in UiSystem.Required.All.Where(w => pages.Contains(w.GetType())).ToList())
        {
            page.Close();
        }

        UiSystem.Required.Close<CashShopWindowCommonInfo>();
    }
}
