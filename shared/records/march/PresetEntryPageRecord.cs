/*
 * Wraps the preset entry rows in one object, with Rows null until it is set.
 */
namespace Varnis.Shared.DataRecords;

public sealed class PresetEntryPageRecord
{
    public PresetEntryRowRecord[]? Rows { get; set; }
}
