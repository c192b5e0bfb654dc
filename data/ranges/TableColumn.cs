namespace Varnis.Data;

/// <summary>One named column of a numeric table, row 0 first.</summary>
public sealed class TableColumn
{
    public TableColumn()
    {
    }

    public TableColumn(string name, double[] values, bool isKey)
    {
        Name = name;
        Values = values;
        IsKey = isKey;
    }

    public bool IsKey { get; set; }

    public string? Name { get; set; }

    public double[] Values { get; set; } = [];

    public double Get(int row) => Values[row];

    /// <summary>The first index holding exactly <paramref name="value"/>; 0 when none does.</summary>
    public int GetEqualValueIndex(double value)
    {
        var index = Array.IndexOf(Values, value);
        return index < 0 ? 0 : index;
    }

    /// <summary>The floor position: the last index whose value is not above <paramref name="value"/>, never below 0.</summary>
    public int GetIndex(double value)
    {
        if (Values.Length > 0 && value >= Values[^1])
        {
            return Values.Length - 1;
        }

        return Math.Max(0, GetFirstGreater(value) - 1);
    }

    /// <summary>The first index whose value is above <paramref name="value"/>; 0 when none is.</summary>
    public int GetIndexUpper(double value)
    {
        var index = GetFirstGreater(value);
        return index == Values.Length ? 0 : index;
    }

    public int GetIndexRound(double value) => GetIndexUpper(Math.Round(value));

    private int GetFirstGreater(double value)
    {
        var index = 0;
        while (index < Values.Length && Values[index] <= value)
        {
            index++;
        }

        return index;
    }
}
