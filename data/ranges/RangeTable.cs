using System.Xml.Serialization;
using Core;

namespace Varnis.Data;

/// <summary>
/// A numeric table of named columns (the experience curves), looked up by row or by a value of its
/// key column, whose values ascend. A missing column is logged and fails the lookup.
/// </summary>
public sealed class RangeTable(IReporter? reporter = null)
{
    private readonly Logging _logger = new("RangeTable", reporter);
    private double? _cachedKeyColumn;
    private List<TableColumn> _columns = [];

    /// <summary>Replaces the columns from an XML array of <see cref="TableColumn"/>.</summary>
    public void Import(byte[] bytes) => Import(XmlTableReader.ReadArray<TableColumn>(bytes));

    /// <summary>Replaces the columns from columns read before (<see cref="XmlTableReader.ReadArray{T}"/>).</summary>
    public void Import(TableColumn[] columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        _columns = [.. columns];
        _cachedKeyColumn = null;
    }

    public void Export(string path)
    {
        using var stream = File.Create(path);
        new XmlSerializer(typeof(TableColumn[])).Serialize(stream, _columns.ToArray());
    }

    public void Initialize()
    {
    }

    public double GetByIndex(string col, int index) => Column(col).Values[index];

    /// <summary>The value of <paramref name="col"/> in the last row whose key is not above <paramref name="keyValue"/>.</summary>
    public double Get(string col, double keyValue) => GetByIndex(col, KeyColumn(col).GetIndex(keyValue));

    public double GetRound(string col, double keyValue) => Get(col, Math.Round(keyValue));

    public double GetLinear(string col, double keyValue)
    {
        var upper = KeyColumn(col).GetIndexUpper(keyValue);
        var a = Get(col, keyValue);
        var b = GetByIndex(col, upper);
        var t = Math.Abs(b - keyValue) / Math.Max(1d, Math.Abs(b - a));
        return MyMath.Lerp(a, b, t);
    }

    /// <summary>The value of <paramref name="targetCol"/> in the first row whose <paramref name="searchCol"/> equals <paramref name="searchValue"/>; row 0 when none does.</summary>
    public double Get(string searchCol, string targetCol, double searchValue)
    {
        var search = Find(searchCol);
        var target = Find(targetCol);
        if (search is null)
        {
            _logger.WriteExceptionLine("THE searchCol COLUMN DOES NOT EXIST : {0}", searchCol);
        }

        if (target is null)
        {
            _logger.WriteExceptionLine("THE targetCol COLUMN DOES NOT EXIST : {0}", targetCol);
        }

        if (search is null || target is null)
        {
            throw new KeyNotFoundException($"No column {(search is null ? searchCol : targetCol)}.");
        }

        return target.Values[search.GetEqualValueIndex(searchValue)];
    }

    public double GetMax(string col) => TableColumnLookup.GetMax(_columns, col, _logger);

    /// <summary>True when the table holds a column of this name.</summary>
    public bool Has(string col) => Find(col) is not null;

    /// <summary>The number of rows of a column; 0 when it is missing.</summary>
    public int RowCount(string col) => Find(col)?.Values.Length ?? 0;

    /// <summary>The key column's last value; 0 without a key column. Cached until the next import.</summary>
    public double GetKeyColumnMax()
    {
        var key = _columns.Find(c => c.IsKey);
        if (key is null)
        {
            return 0d;
        }

        return _cachedKeyColumn ??= key.Values[^1];
    }

    private TableColumn? Find(string name) => TableColumnLookup.Find(_columns, name);

    private TableColumn Column(string col) => TableColumnLookup.Require(_columns, col, _logger);

    private TableColumn KeyColumn(string col)
    {
        var key = _columns.Find(c => c.IsKey);
        if (key is null)
        {
            _logger.WriteExceptionLine("THE KEY COLUMN DOES NOT EXIST : {0}", col);
            throw new KeyNotFoundException("No key column.");
        }

        return key;
    }
}
