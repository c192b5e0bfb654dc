using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The text of a server's text with parameters: a leaf is its text as it stands; a text with parameters is the locale
/// text of its key filled, in order, with the locale text of each parameter's own text. A placeholder without its
/// parameter stays as it is. A leaf parameter is a player's name as often as a key, so it goes in escaped: a thief
/// named in markup shows the name, not the colour.
/// </summary>
public static class StringParameterText
{
    public static string Of(StringParameter? parameter)
    {
        if (parameter is null)
        {
            return string.Empty;
        }

        if (parameter.Parameters is not { Length: > 0 } parameters)
        {
            return parameter.String ?? string.Empty;
        }

        return NoticeText.Fill(Localized(parameter.String), [.. parameters.Select(static child => child.Parameters is { Length: > 0 } ? Localized(Of(child)) : UiRichText.Escape(Localized(child.String)))]);
    }

    private static string Localized(string? key) => string.IsNullOrEmpty(key) ? string.Empty : LocaleStringSystem.Text(key);
}
