using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>Reads a typed quantity as the windows write it: in the player's culture, group separators allowed (1,500).</summary>
public static class TroopQuantityText
{
    public static bool TryRead(string? text, out int quantity) =>
        int.TryParse(text, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out quantity);

    public static string Write(long quantity) => quantity.ToString("N0", CultureInfo.CurrentCulture);
}
