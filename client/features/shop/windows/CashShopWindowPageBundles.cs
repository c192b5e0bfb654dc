/*
 * Keeps the bundle rows in step with the vendor held in UiParameterContainer. An update reaches
 * Redraw, which closes the page if there is no vendor, goes through the purchase record refresh if
 * one is due, and otherwise calls StartUpdate. That starts UpdateRows, where List.UpdateEntries
 * works with this page as its master. UpdateRows then sets the empty image and reserves the next
 * update. Stop ends all pending work on back and on shutdown.
 */
using System.Collections;

namespace Varnis.Client.UI;

/// <summary>
/// A store category's bundles: for each chain, in order, the first product still on sale. A player's restock time
/// that has passed first reads the purchase records again; a row's own restock time redraws the page when it comes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashShopWindowPageBundles : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<CashShopWindowBundleEntry, VendorProduct>
{
    public const string Rows = "sys_bundles_parent";
    public const string Scroll = "bundle_scroll_view";
    public const string EmptyImage = "sys_empty_list_img";

    /// <summary>
    /// True from the start of UpdateRows until a frame later; requests in between are dropped, not
    /// queued. Stop has to clear it, since a stopped routine never reaches its last line and later
    /// updates would be refused.
    /// </summary>
    private bool _updating;
    private readonly RestockRefresh _refresh = new();

    public IReadOnlyList<CashShopWindowBundleEntry> Entries => List.GetAllEntries<CashShopWindowBundleEntry>(Rows);

    /// <summary>For each chain of the tab's category, the first product still on sale.</summary>
    public static IEnumerable<VendorProduct> VisibleProducts(UniversalVendor? vendor) =>
        (vendor?.VendorChainCenter.All ?? []).Select(static chain => chain.VendorProductCenter.All.FirstOrDefault(static product => product.Available)).OfType<VendorProduct>();

    public IEnumerable<CashShopWindowBundleEntry> GetRemovedEntries(IEnumerable<CashShopWindowBundleEntry> entries)
    {
        var rows = entries.ToList();
        var visible = VisibleProducts(UiParameterContainer.UniversalVendor).Select(static product => product.Data.Key).ToHashSet();
        // One stale row gives up all rows, so the list is rebuilt in chain order instead of
        // getting the replacement out of place. With no stale row nothing is removed.
        return rows.Exists(row => Stale(row, visible)) ? rows : [];
    }

    public IEnumerable<VendorProduct> GetAddedValues(IEnumerable<CashShopWindowBundleEntry> entries)
    {
        // Only rows whose object is active count as shown, so a product held by an inactive row is
        // offered again.
        var shown = entries.Where(static row => row.SceneObject.ActiveSelf).Select(static row => row.VendorProduct?.Data.Key).ToHashSet();
        return [.. VisibleProducts(UiParameterContainer.UniversalVendor).Where(product => !shown.Contains(product.Data.Key))];
    }

    public void OnAdded(CashShopWindowBundleEntry entry, VendorProduct value)
    {
        entry.User = My.User;
        entry.VendorProduct = value;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.UniversalVendorRequired = true;
        BackButtonIgnore = true;
        Listener.VendorProductListening = true;
        AddScrollRectChangeHandler(Scroll, static _ => UiSystem.Required.Close<Tooltip>());
        OnActivated += () =>
        {
            SetActive(EmptyImage, false);
            return true;
        };
        OnUpdate += Redraw;
        OnShutdown += Stop;
        OnBack += () =>
        {
            Stop();
            return true;
        };
    }

    private void Redraw()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (UiParameterContainer.UniversalVendor is null)
        {
            Close();
            return;
        }

        if (_refresh.Due())
        {
            StartAsync(RestockRefresh.Run(StartUpdate));
            return;
        }

        StartUpdate();
    }

    private void StartUpdate()
    {
        // The active check is repeated here because the refresh can call this later than Redraw,
        // when the page may already be hidden.
        if (!_updating && SceneObject.ActiveInHierarchy)
        {
            _updating = true;
            StartAsync(UpdateRows());
        }
    }

    private IEnumerator UpdateRows()
    {
        List.UpdateEntries(Rows, this);
        var active = Entries.Where(static row => row.SceneObject.ActiveInHierarchy && row.Enabled).ToList();
        SetActive(EmptyImage, active.Count == 0);
        var now = TimeHelper.UtcNow;
        // A default time means the row has no restock; past times are left out, as they would give
        // a negative delay.
        var coming = active.Where(row => row.RestockTime != default && row.RestockTime >= now).Select(static row => row.RestockTime).ToList();
        if (coming.Count > 0)
        {
            Reserver.Cancel(this);
            // Only the nearest time is reserved: at 10:00, with restocks at 10:05 and 10:20, the
            // update comes in 5 minutes, and that update reserves the next.
            Reserver.Add(this, RaiseUpdate, coming.Min() - now);
        }

        yield return null;
        _updating = false;
    }

    private void Stop()
    {
        StopAllRoutines();
        _updating = false;
        _refresh.Forget();
        Reserver.Cancel(this);
    }

    /// <summary>
    /// A product still on sale is stale too if its restock time has passed, or if it is no longer
    /// the first available one of its chain.
    /// </summary>
    private static bool Stale(CashShopWindowBundleEntry row, HashSet<long> visible) =>
        row.VendorProduct is not { } product
        || !product.Available
        || (row.RestockTime != default && row.RestockTime < TimeHelper.UtcNow)
        || !visible.Contains(product.Data.Key);
}
