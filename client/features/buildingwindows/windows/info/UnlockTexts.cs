namespace Varnis.Client.UI;

/// <summary>The troop names a level row unlocks, as the information tables write them; "-" when there is none.</summary>
public static class UnlockTexts
{
    /// <summary>"T{tier} {name}" of the first unlocked troop, or "-".</summary>
    public static string FirstTroop(long[]? keys)
    {
        if (keys is not [var first, ..] || DataManager.Required.DataCaches.Troop.Values.FirstOrDefault(row => row.Key == first) is not { } troop)
        {
            return "-";
        }

        return "T" + troop.Tier.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + LocaleStringSystem.Text(troop.DisplayName ?? string.Empty);
    }

    /// <summary>The names of every unlocked troop joined with ", " (a missing troop row adds no name), or "-".</summary>
    public static string AllTroops(long[]? keys)
    {
        if (keys is not { Length: > 0 })
        {
            return "-";
        }

        var names = keys.Select(key => DataManager.Required.DataCaches.Troop.Find(key) is { } troop ? LocaleStringSystem.Text(troop.DisplayName ?? string.Empty) : string.Empty);
        return string.Join(", ", names);
    }
}
