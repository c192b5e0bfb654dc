using System.Globalization;

namespace Varnis.Client.Tutorials;

/// <summary>
/// The numbers of the tutorial table's text values. They are written with a point whatever the player's culture, so
/// they are read in the invariant culture; an unreadable one counts as 0.
/// </summary>
public static class TutorialValues
{
    public static bool TryFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static float Float(string? text) => TryFloat(text, out var value) ? value : 0f;
}
