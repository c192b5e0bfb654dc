using Engine.Graphics;

namespace Varnis.Client;

/// <summary>A colour resolved from a colour code when it is made; label setters wrap a text in it.</summary>
public sealed class ColorCode(string? colorKey)
{
    public readonly Color Color = ColorTable.Color(colorKey);

    /// <summary>"#RRGGBBAA", the form label setters put between "&lt;" and "&gt;".</summary>
    public string ColorHex => ColorTable.GetHtmlString(Color);

    public static implicit operator ColorCode(string? colorKey) => new(colorKey);

    /// <summary>Callers only test whether a colour code was given: none gives nothing, any code a non-empty text.</summary>
    public static implicit operator string?(ColorCode? colorCode) => colorCode?.ToString();
}
