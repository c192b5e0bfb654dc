using Engine.Graphics;
using Engine.Loop;

namespace Varnis.Client;

/// <summary>A colour resolved from a colour code when it is made; label setters wrap a text in it.</summary>
public sealed class ColorCode(string? colorkey)
{
    // A code's colour never changes once it has resolved (see ColorTable), so one object serves every label of it.
    private static readonly InstanceSlot<Dictionary<string, ColorCode>> Resolved = new(static _ => new Dictionary<string, ColorCode>(StringComparer.Ordinal));

    public readonly Color Color = ColorTable.Color(colorkey);

    private string? _colorHex;

    /// <summary>"#RRGGBBAA", the form label setters put between "&lt;" and "&gt;".</summary>
    public string ColorHex => _colorHex ??= ColorTable.GetHtmlString(Color);

    public static implicit operator ColorCode(string? colorKey) => Of(colorKey);

    /// <summary>Callers only test whether a colour code was given: none gives nothing, any code a non-empty text.</summary>
    public static implicit operator string?(ColorCode? colorCode) => colorCode?.ToString();

    /// <summary>The colour of a code; a code that has not resolved is looked up again at its next use.</summary>
    public static ColorCode Of(string? colorKey)
    {
        if (colorKey is null)
        {
            return new ColorCode(colorKey);
        }

        var resolved = Resolved.Current;
        if (resolved.TryGetValue(colorKey, out var known))
        {
            return known;
        }

        var code = new ColorCode(colorKey);
        if (ColorTable.HasResolved(colorKey))
        {
            resolved[colorKey] = code;
        }

        return code;
    }
}
