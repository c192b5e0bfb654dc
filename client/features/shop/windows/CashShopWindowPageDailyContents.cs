using System.Collections;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The subscriptions: one row per open daily claim offer, to buy or, once bought, to receive each UTC day. A player's
/// restock time that has passed first reads the purchase records again, once per product and time.
/// </summary>
public sealed class CashShopWindowPageDailyContents : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<CashShopWindowDailyClaimEntry, DailyClaimData>
{
    public const string Rows = "sys_bundles_parent";

    private bool _pending;
    private readonly HashSet<(long Product, DateTime Time)> _refreshed = [];

    public IReadOnlyList<CashShopWindowDailyClaimEntry> Entries => List.GetAllEntries<CashShopWindowDailyClaimEntry>(Rows);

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
            if (PassedRestock())
            {
                Ticking = false;
                StartAsync(Refresh());
            }
        };
        OnShutdown += () =>
        {
            StopAllRoutines();
            _pending = false;
            _refreshed.Clear();
        };
    }

    private IEnumerator UpdateAfterAFrame()
    {
        yield return null;
        if (PassedRestock())
        {
            yield return Refresh();
        }
        else
        {
            UpdateList();
        }
    }

    // A purchase or a delivery in progress is not stopped for a refresh: the refresh waits for its end.
    private IEnumerator Refresh()
    {
        while (StorePurchases.Running)
        {
            yield return null;
        }

        if (CommandSystem.Instance?.ForcedPlay<RequestVendorProductRecord>() is { } refresh)
        {
            refresh.OnOk += _ => UpdateList();
        }

        _pending = false;
    }

    private void UpdateList()
    {
        Ticking = true;
        List.UpdateEntries(Rows, this);
        _pending = false;
    }

    private bool PassedRestock()
    {
        var now = TimeHelper.UtcNow;
        foreach (var product in My.User?.VendorProductCenter.All ?? [])
        {
            var time = product.Record.RestockTime;
            if (time != default && time < now && _refreshed.Add((product.Data.Key, time)))
            {
                return true;
            }
        }

        return false;
    }
}
