namespace Varnis.Client;

/// <summary>The one-second announcement of periodic rewards that have become due.</summary>
public static class DueRewards
{
    /// <summary>Announces each due reward not yet announced; a reward no longer due may be announced again later.</summary>
    public static void AnnounceNew<T>(IEnumerable<T> owners, Func<T, IDueReward> reward, Action<T> announce)
    {
        ArgumentNullException.ThrowIfNull(owners);
        foreach (var owner in owners)
        {
            var center = reward(owner);
            if (!center.Acquirable)
            {
                center.Checked = false;
            }
            else if (!center.Checked)
            {
                center.Checked = true;
                announce(owner);
            }
        }
    }
}
