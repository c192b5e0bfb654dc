using System.Text.RegularExpressions;

namespace Varnis.IconSheet;

/// <summary>Reads the path data out of an icon's SVG body: the set's icons are filled paths and nothing else.</summary>
public static partial class IconBody
{
    public static IEnumerable<string> PathData(string body) =>
        PathElement().Matches(body).Select(match => match.Groups[1].Value);

    [GeneratedRegex("<path[^>]*\\sd=\"([^\"]+)\"")]
    private static partial Regex PathElement();
}
