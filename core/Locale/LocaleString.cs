/*
 * Feeds one entry to LocaleStringTable, where a repeated key's last value wins.
 */
namespace Core;

/// <summary>One localized text.</summary>
public sealed class LocaleString
{
    /// <summary>
    /// Null here makes the table's constructor throw.
    /// </summary>
    public string? Key { get; set; }

    public string? Value { get; set; }
}
