using Core;

namespace Varnis.Data;

/// <summary>A smaller holder of named columns than <see cref="RangeTable"/>, with only a maximum lookup.</summary>
public sealed class SettingsDataTable(IReporter? reporter = null)
{
    private readonly Logging _logger = new("RangeTable", reporter);
    private readonly List<TableColumn> _columns = [];

    /// <summary>The largest value of <paramref name="col"/>; a missing column is logged and fails, as in a range table.</summary>
    public double GetMax(string col) => TableColumnLookup.GetMax(_columns, col, _logger);
}
