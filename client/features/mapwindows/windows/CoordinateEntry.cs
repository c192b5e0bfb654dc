using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// A typed map coordinate: only its digits count, and the number they make is held inside the map's 1..1000, so that
/// no entry (however many digits) overflows or names a tile outside the map. An entry without digits stays empty.
/// </summary>
public static class CoordinateEntry
{
    public static string Take(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var value = 0;
        var digits = false;
        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                continue;
            }

            digits = true;
            // Past the map's last tile more digits change nothing, so the number never grows beyond it.
            value = Math.Min(Hex.MaxX + 1, (value * 10) + (c - '0'));
        }

        return digits ? Math.Clamp(value, Hex.MinX, Hex.MaxX).ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
    }
}
