using System.Collections;

namespace Varnis.Client;

/// <summary>
/// A shop page's re-reading of the purchase records once a restock time of the player's has passed: asked once per
/// product and time while the page is open (a server that keeps the past time would otherwise be asked at every
/// redraw), and never over a store payment on its way, whose end the refresh waits for.
/// </summary>
public sealed class RestockRefresh
{
    private readonly HashSet<(long Product, DateTime Time)> _asked = [];

    /// <summary>True, once per product and time, when a restock time of the local player's products has passed.</summary>
    public bool Due()
    {
        var now = TimeHelper.UtcNow;
        foreach (var product in My.User?.VendorProductCenter.All ?? [])
        {
            var time = product.Record.RestockTime;
            if (time != default && time < now && _asked.Add((product.Data.Key, time)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Waits for a running purchase or delivery to end, then reads the records; <paramref name="onOk"/> runs on the answer.</summary>
    public static IEnumerator Run(Action onOk)
    {
        while (StorePurchases.Running)
        {
            yield return null;
        }

        if (CommandSystem.Required.ForcedPlay<RequestVendorProductRecord>() is { } refresh)
        {
            refresh.OnOk += _ => onOk();
        }
    }

    /// <summary>The page has closed: the times asked may be asked again.</summary>
    public void Forget() => _asked.Clear();
}
