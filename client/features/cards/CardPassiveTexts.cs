using System.Globalization;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The values of a title card's passives as its detail text shows them: an artisan title's option grows with every
/// copy held past the first, the other grades show the passive's own value; values are written without their sign.
/// </summary>
public static class CardPassiveTexts
{
    /// <summary>The passives of a title, in table order.</summary>
    public static IEnumerable<UserTitlePassiveData> Passives(UserTitleData title)
    {
        ArgumentNullException.ThrowIfNull(title);
        return DataManager.Required.DataCaches.UserTitlePassive.Values.Where(row => row.GroupId == title.UserTitlePassiveGroupdId);
    }

    /// <summary>The value a passive gives with <paramref name="copies"/> held: for an artisan option it grows per copy past the first.</summary>
    public static float Value(UserTitleGradeType grade, UserTitlePassiveData passive, int copies)
    {
        ArgumentNullException.ThrowIfNull(passive);
        if (grade != UserTitleGradeType.Artisan)
        {
            return passive.Value;
        }

        if (passive.PassiveType != UserTitlePassiveType.Option)
        {
            return 0f;
        }

        return copies < 1 ? passive.Value : passive.Value + (passive.StackAdditionalValue * (copies - 1));
    }

    /// <summary>A value in the passive's number format: a percentage with one decimal, else a whole number.</summary>
    public static string Format(UserTitlePassiveData passive, float value)
    {
        ArgumentNullException.ThrowIfNull(passive);
        return FormatOf(passive) == NumberFormatType.PercentOnly
            ? value.ToString("P1", CultureInfo.CurrentCulture)
            : value.ToString("N0", CultureInfo.CurrentCulture);
    }

    /// <summary>The detail text's arguments: one per passive, each without its sign.</summary>
    public static string[] Arguments(UserTitleData title, int copies) =>
        [.. Passives(title).Select(passive => Format(passive, Math.Abs(Value(title.Grade, passive, copies))))];

    /// <summary>The tutorial card's one argument: its first passive's own value, sign kept, a percentage without decimals.</summary>
    public static string[] TutorialArguments(UserTitleData title) =>
        Passives(title).FirstOrDefault() is { } first
            ? [first.Value.ToString(FormatOf(first) == NumberFormatType.PercentOnly ? "P0" : "N0", CultureInfo.CurrentCulture)]
            : [];

    private static NumberFormatType FormatOf(UserTitlePassiveData passive)
    {
        if (passive.PassiveType != UserTitlePassiveType.Option || !Enum.TryParse<OptionType>(passive.ValueType, out var option))
        {
            return NumberFormatType.NumberOnly;
        }

        return DataManager.Required.DataCaches.Option.Values.FirstOrDefault(row => row.Type == option)?.NumberFormat ?? NumberFormatType.NumberOnly;
    }
}
