using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The preset entry rows of one page, gathered in one list.</summary>
public sealed class MergedPresetEntryPageRecord
{
    public List<PresetEntryRowRecord> Rows { get; set; } = [];
}
