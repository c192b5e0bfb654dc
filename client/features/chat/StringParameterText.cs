using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The text of a server's text with parameters: a leaf is its text as it stands; a text with parameters is the locale
/// text of its key filled, in order, with the locale text of each parameter's own text. A placeholder without its
/// parameter stays as it is. A leaf parameter is a player's name as often as a key, so it goes in escaped: a thief
/// named in markup shows the name, not the colour. Each level is filled once and within a bound
/// (<see cref="NoticeText.Fill"/>), so a text that names its parameter twice at every level stays that bound long.
/// </summary>
public static class StringParameterText
{
    /// <summary>
    /// The text of <paramref name="parameter"/>; its top-level leaf at <paramref name="playerTextAt"/>, when one is
    /// given, is a player's text and goes in as typed, never looked up: a name that is also a text key stays the name.
    /// </summary>
    public static string Of(StringParameter? parameter, int? playerTextAt = null)
    {
        if (parameter is null)
        {
            return string.Empty;
        }

        if (parameter.Parameters is not { Length: > 0 } parameters)
        {
            return parameter.String ?? string.Empty;
        }

        var texts = new string[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var child = parameters[i];
            texts[i] = child.Parameters is { Length: > 0 } ? Localized(Of(child))
                : i == playerTextAt ? UiRichText.Escape(child.String)
                : UiRichText.Escape(Localized(child.String));
        }

        return NoticeText.Fill(Localized(parameter.String), texts);
    }

    private static string Localized(string? key) => string.IsNullOrEmpty(key) ? string.Empty : LocaleStringSystem.Text(key);
}
