using Varnis.Data;

namespace Varnis.Client;

/// <summary>One option slot as the guardian windows show it: the option's row (none when the table has none) and its value.</summary>
public readonly record struct GuardianOption(OptionEnumData? Row, float Value)
{
    public bool IsEmpty => Row is null && Value == 0f;

    /// <summary>The first option row of that type, or none.</summary>
    public static OptionEnumData? RowOf(OptionType type) => GuardianRows.Caches.Option.Values.FirstOrDefault(row => row.Type == type);
}
