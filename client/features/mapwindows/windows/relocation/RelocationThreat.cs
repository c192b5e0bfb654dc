using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>Whether a march that could fall on the player is on its way to a tile the castle would move to.</summary>
public static class RelocationThreat
{
    /// <summary>
    /// A march the alert watcher follows (a battle between players, a scout, a help or a rally), still in the first half
    /// of its trip, heading for <paramref name="hex"/>, and neither the player's own nor of the player's alliance.
    /// </summary>
    public static bool Threatened(Hex hex)
    {
        var managers = GameManager.Required.Managers;
        if (My.User is not { } me)
        {
            return false;
        }

        foreach (var march in managers.HeroSquadManager.All)
        {
            var schedule = march.ScheduleCenter;
            if (schedule.WatchingRequired && schedule.FirstHalf && schedule.TargetHex == hex && me.TargetValidator.CanTarget(march))
            {
                return true;
            }
        }

        return false;
    }
}
