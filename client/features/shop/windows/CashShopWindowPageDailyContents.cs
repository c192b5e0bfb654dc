/*
 * Shows a row for each open daily claim offer and fills in missing ones at every update. An update
 * waits a frame in UpdateAfterAFrame, then calls UpdateList directly or, when a restock is due,
 * through RestockRefresh. Between updates OnTick watches for the same due time. Both ways lead to
 * UpdateList, which turns ticking on again and clears _pending.
 */
using System.Collections;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The subscriptions: one row per open daily claim offer, to buy or, once bought, to receive each UTC day. A player's
/// restock time that has passed first reads the purchase records again, once per product and time.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashShopWindowPageDailyContents : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<CashShopWindowDailyClaimEntry, DailyClaimData>
{
    public const string Rows = "sys_bundles_parent";

    /// <summary>
    /// Lets in one waiting update at a time; further requests are dropped until it is cleared.
    /// </summary>
    private bool _pending;
    private readonly RestockRefresh _refresh = new();

    public IReadOnlyList<CashShopWindowDailyClaimEntry> Entries => List.GetAllEntries<CashShopWindowDailyClaimEntry>(Rows);

    /// <summary>
    /// Rows are never given up here, so one stays in the list even if its offer is no longer open.
    /// </summary>
    public IEnumerable<CashShopWindowDailyClaimEntry> GetRemovedEntries(IEnumerable<CashShopWindowDailyClaimEntry> entries) => [];

    public IEnumerable<DailyClaimData> GetAddedValues(IEnumerable<CashShopWindowDailyClaimEntry> entries)
    {
        var shown = entries.Select(static row => row.DailyClaimData?.RelatedProductKey).ToHashSet();
        return [.. (DataCaches?.DailyClaim.Rows ?? []).Where(row => row.IsOpen && !shown.Contains(row.RelatedProductKey))];
    }

    public void OnAdded(CashShopWindowDailyClaimEntry entry, DailyClaimData value)
    {
        entry.DailyClaimData = value;
        entry.User = My.User;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        BackButtonIgnore = true;
        Listener.VendorProductListening = true;
        OnUpdate += () =>
        {
            if (!_pending)
            {
                _pending = true;
                StartAsync(UpdateAfterAFrame());
            }
        };
        OnTick += () =>
        {
            if (_refresh.Due())
            {
                // Ticking stops before the refresh starts, so that the following ticks do not
                // start another one.
                Ticking = false;
                StartAsync(RestockRefresh.Run(UpdateList));
            }
        };
        OnShutdown += () =>
        {
            // Stopped routines cannot clear the flag themselves, so it is reset by hand below.
            StopAllRoutines();
            _pending = false;
            _refresh.Forget();
        };
    }

    private IEnumerator UpdateAfterAFrame()
    {
        yield return null;
        if (_refresh.Due())
        {
            yield return RestockRefresh.Run(UpdateList);
            // Cleared here as well, so that updates are let in again even if the refresh ended
            // without calling UpdateList.
            _pending = false;
        }
        else
        {
            UpdateList();
        }
    }

    private void UpdateList()
    {
        Ticking = true;
        List.UpdateEntries(Rows, this);
        _pending = false;
    }
}
