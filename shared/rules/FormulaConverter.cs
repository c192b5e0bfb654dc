using System.Globalization;

namespace Varnis.Shared;

public static class FormulaConverter
{
    /// <summary>Writes the argument values over their tokens; tokens match exactly, case included.</summary>
    public static string Convert(string f, FormulaArgument args) => f
        .Replace("[EnhancedLevel]", args.EnhancedLevel.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("[level]", args.Level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("[sp]", args.Sp.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
