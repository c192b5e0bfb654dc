using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The level-up window's line of the troops or traps that a later level of the building unlocks.</summary>
public static class TroopUnlockLine
{
    /// <summary>
    /// "Lv.N", the building's name and the names of what that level unlocks, put into <paramref name="format"/> (the
    /// kind's unlock text); none when no later level unlocks anything.
    /// </summary>
    public static string? Of(int level, IEnumerable<TroopData> unlocked, string buildingName, string format)
    {
        ArgumentNullException.ThrowIfNull(unlocked);
        if (level < 1)
        {
            return null;
        }

        var names = string.Join(", ", unlocked.Select(static troop => LocaleStringSystem.Text(troop.DisplayName ?? string.Empty)));
        return string.Format(
            CultureInfo.CurrentCulture,
            format,
            "<color=#FFE50B><B>Lv." + level.ToString(CultureInfo.InvariantCulture) + "</B></color> ",
            buildingName,
            "<color=#FFE50B><B>" + names + "</B></color>");
    }
}
