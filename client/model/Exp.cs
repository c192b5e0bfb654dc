using System.Globalization;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Running totals over a table with one row per level (the points each level needs), and for a current point
/// total the level reached, its bounds, the bar's fill and the text under it.
/// </summary>
public sealed class Exp<T>
    where T : BaseData
{
    private const string MaxTextKey = "$str_ui_MAX_txt";

    private readonly List<Table> _tables = [];

    public Exp()
    {
    }

    public Exp(IEnumerable<T> data, ConvertExp<T> convertExp) => Init(data, convertExp);

    /// <summary>Makes one level row (its level and needed points) from a table row.</summary>
    public delegate Table ConvertExp<in TSource>(TSource source);

    public IReadOnlyList<Table> All => _tables;

    public Table? MaxTable { get; private set; }

    public long MaxPoint { get; set; }

    public long CurrentPoint { get; set; }

    /// <summary>The row the current points fall in; the last at or beyond the maximum, the first for 0 points; none otherwise.</summary>
    public Table? CurrentTable
    {
        get
        {
            if (CurrentPoint >= MaxPoint)
            {
                return MaxTable;
            }

            var found = _tables.FirstOrDefault(table => table.AccPoint <= CurrentPoint && CurrentPoint < table.NextAccPoint);
            return found ?? (CurrentPoint == 0 ? _tables.FirstOrDefault() : null);
        }
    }

    /// <summary>The current level; 0 when the points match no row (negative, or short of a first row that needs points).</summary>
    public int CurrentLevel => CurrentTable?.Level ?? 0;

    public long StartPoint => CurrentTable?.AccPoint ?? 0;

    public long NextPoint => CurrentTable?.NextAccPoint ?? 0;

    public int MaxLevel => _tables.Count == 0 ? 0 : _tables.Max(table => table.Level);

    public int MinLevel => _tables.Count == 0 ? 0 : _tables.Min(table => table.Level);

    /// <summary>How full the level's bar is; 0 when the level's range is empty or the points match no row.</summary>
    public float FillAmount
    {
        get
        {
            if (CurrentPoint >= MaxPoint)
            {
                return 1f;
            }

            var fill = ((float)CurrentPoint - StartPoint) / ((float)NextPoint - StartPoint);
            return float.IsFinite(fill) ? fill : 0f;
        }
    }

    public float AccumulatedFillAmount
    {
        get
        {
            if (CurrentPoint >= MaxPoint)
            {
                return 1f;
            }

            var fill = (float)CurrentPoint / NextPoint;
            return float.IsFinite(fill) ? fill : 0f;
        }
    }

    public string LabelText => CurrentPoint >= MaxPoint ? LocaleStringSystem.Text(MaxTextKey) : Label(CurrentPoint - StartPoint, NextPoint - StartPoint);

    public string AccumulatedLabelText => CurrentPoint >= MaxPoint ? LocaleStringSystem.Text(MaxTextKey) : Label(CurrentPoint, NextPoint);

    public void Init(IEnumerable<T> data, ConvertExp<T> convertExp)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(convertExp);
        _tables.Clear();
        MaxTable = null;
        long sum = 0;
        foreach (var row in data)
        {
            var table = convertExp(row);
            sum += table.NeedPoint;
            table.AccPoint = sum;
            MaxTable?.NextAccPoint = sum;
            _tables.Add(table);
            MaxPoint = sum;
            MaxTable = table;
        }

        MaxTable?.NextAccPoint = sum;
        MaxPoint = sum;
    }

    public void Init(IEnumerable<T> data, long currentPoint, ConvertExp<T> convertExp)
    {
        Init(data, convertExp);
        CurrentPoint = currentPoint;
    }

    public Exp<T> SetCurrentPoint(long currentPoint)
    {
        CurrentPoint = currentPoint;
        return this;
    }

    private static string Label(long done, long of) =>
        done.ToString("N0", CultureInfo.CurrentCulture) + "/" + of.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>One level row with its running totals.</summary>
    public sealed class Table
    {
        public int Level { get; set; }

        public long NeedPoint { get; set; }

        public long AccPoint { get; set; }

        public long NextAccPoint { get; set; }
    }
}
