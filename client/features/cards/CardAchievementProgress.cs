using System.Globalization;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>How far the local player is with the unique achievement that obtains a title card.</summary>
public static class CardAchievementProgress
{
    public const string ComboHost = "monstercombo";
    public const string ComboKey = "Combo";

    /// <summary>The share of the goal reached, 0 to 1; 0 for a goal of 0.</summary>
    public static float Rate(long progress, int goal) => goal <= 0 ? 0f : Math.Clamp(progress / (float)goal, 0f, 1f);

    /// <summary>The figure the achievement's description names: a monster combo's length from its objective, else the goal.</summary>
    public static long TargetValue(UniqueAchievementData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (Uri.TryCreate(row.ObjectiveUri, UriKind.Absolute, out var uri) && string.Equals(uri.Host, ComboHost, StringComparison.OrdinalIgnoreCase))
        {
            foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = pair.Split('=', 2);
                if (parts.Length == 2 && parts[0] == ComboKey && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var combo))
                {
                    return combo;
                }
            }
        }

        return row.GoalValue;
    }
}
