using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A troop row's five stats as value texts and bars, each bar filled against its stat's full length.</summary>
public static class TroopStatBars
{
    public static readonly (string Name, int MaxKey)[] Stats = [("att", 1), ("def", 2), ("life", 3), ("spd", 4), ("loadage", 5)];

    /// <summary>Writes "sys_{prefix}{stat}_value_text" and fills "sys_{prefix}{stat}_fill_bar" for each stat.</summary>
    public static void Show(UiBehaviour window, string prefix, TroopData row)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(row);
        foreach (var (name, key) in Stats)
        {
            var value = Value(row, key);
            var shown = key == 4 ? Math.Truncate(value * 10.0) / 10.0 : value;
            window.SetLabelText("sys_" + prefix + name + "_value_text", shown.ToString(CultureInfo.CurrentCulture));
            window.SetFillAmount("sys_" + prefix + name + "_fill_bar", Fill(value, key));
        }
    }

    /// <summary>The stat's value; move speed in tiles per minute.</summary>
    public static double Value(TroopData row, int key) => key switch
    {
        1 => row.AttackPower,
        2 => row.DefensePower,
        3 => row.Life,
        4 => row.SquadMovingTilePerMinute,
        _ => row.Loadage,
    };

    /// <summary>The value over its stat's full length (a missing length counts as 1), within 0..1.</summary>
    public static float Fill(double value, int key)
    {
        // A pure measure, read also where no tables are loaded: a missing length, table or service alike counts as 1.
        var max = DataManager.Required.DataCaches.TrainingMaxStat.Find(key)?.StatusMax is { } length and > 0f ? length : 1f;
        return Math.Clamp((float)(value / max), 0f, 1f);
    }
}
