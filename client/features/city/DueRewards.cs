using Core;

namespace Varnis.Client;

/// <summary>The one-second announcement of periodic rewards that have become due.</summary>
public static class DueRewards
{
    /// <summary>
    /// Announces each due reward of the chosen <paramref name="owners"/> not yet announced; a reward no longer due may
    /// be announced again later. Indexed and filtered here, so that the step each second allocates nothing.
    /// </summary>
    public static void AnnounceNew<T>(ListView<T> owners, Func<T, bool> chosen, Func<T, IDueReward> reward, Action<T> announce)
    {
        for (var i = 0; i < owners.Count; i++)
        {
            var owner = owners[i];
            if (!chosen(owner))
            {
                continue;
            }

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
