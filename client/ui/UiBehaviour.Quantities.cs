using System.Globalization;

namespace Varnis.Client;

public abstract partial class UiBehaviour
{
    /// <summary>
    /// The number a quantity text stands for: a last letter "K", "M", "B" or "T" multiplies the number before it by a
    /// thousand, a million, a billion or a trillion; group separators are allowed; a text that is no number gives 0.
    /// </summary>
    public static float ConvertStringToQuantity(string? text)
    {
        var value = (text ?? string.Empty).Trim();
        var factor = value.Length == 0 ? 1f : char.ToUpperInvariant(value[^1]) switch
        {
            'K' => 1e3f,
            'M' => 1e6f,
            'B' => 1e9f,
            'T' => 1e12f,
            _ => 1f,
        };
        if (factor != 1f)
        {
            value = value[..^1];
        }

        return float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var number) ? number * factor : 0f;
    }
}
