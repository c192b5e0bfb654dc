/*
 * Converts display quality levels to their stored texts and back with two mirrored switches, so a
 * new level needs an arm in both.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The stored texts of the display quality levels.</summary>
public static class QualityLevelTexts
{
    public static string Text(QualityLevelType level) => level switch
    {
        QualityLevelType.Highest => "highest",
        QualityLevelType.High => "high",
        QualityLevelType.TempLow => "temp_low",
        QualityLevelType.Low => "low",
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "Not Handled Type : "),
    };

    /// <summary>
    /// Matching is exact and case-sensitive: "High", null or an unknown text returns false and
    /// still sets the level to High.
    /// </summary>
    public static bool TryParse(string? text, out QualityLevelType level)
    {
        (var known, level) = text switch
        {
            "highest" => (true, QualityLevelType.Highest),
            "high" => (true, QualityLevelType.High),
            "temp_low" => (true, QualityLevelType.TempLow),
            "low" => (true, QualityLevelType.Low),
            _ => (false, QualityLevelType.High),
        };
        return known;
    }
}
