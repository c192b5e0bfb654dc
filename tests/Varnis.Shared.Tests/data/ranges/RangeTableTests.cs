/*
 * Checks RangeTable, which looks values up by row after finding that row through a key column, and
 * the index searches of TableColumn beneath it. Tables are built by importing small XML texts made
 * by the helpers, mostly one with keys 0, 100, 300 and levels 1, 2, 3. Lookups take the floor row,
 * a rounded key, an exact match or a blend of two rows. Missing columns are reported to the logger
 * and then thrown, which a recording reporter makes visible.
 */
using System.Globalization;
using System.Text;
using Core;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data;

public sealed class RangeTableTests
{
    private sealed class Lines : IReporter
    {
        public List<(LogType Type, string Text)> Written { get; } = [];

        /// <summary>
        /// Stores the finished text, so tests compare what a reader of the log would see.
        /// </summary>
        public void WriteLine(LogType t, string fmt, params object?[] args) => Written.Add((t, string.Format(CultureInfo.InvariantCulture, fmt, args)));
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this list starts empty
    /// every time.
    /// </summary>
    private readonly Lines _lines = new();

    /// <summary>
    /// The flag is written in lower case by hand, since bool.ToString gives "True", which is not a
    /// valid XML boolean. Numbers use the invariant culture to keep the point as decimal sign.
    /// </summary>
    private static string Column(string name, bool isKey, params double[] values) =>
        $"<TableColumn><IsKey>{(isKey ? "true" : "false")}</IsKey><Name>{name}</Name><Values>{string.Concat(values.Select(v => $"<double>{v.ToString(CultureInfo.InvariantCulture)}</double>"))}</Values></TableColumn>";

    private RangeTable Table(params string[] columns)
    {
        var table = new RangeTable(_lines);
        table.Import(Encoding.UTF8.GetBytes($"<ArrayOfTableColumn>{string.Concat(columns)}</ArrayOfTableColumn>"));
        return table;
    }

    private RangeTable Experience() => Table(Column("exp", true, 0, 100, 300), Column("level", false, 1, 2, 3));

    /// <summary>
    /// The row with the greatest key not above the asked one wins: 299.5 stays at key 100 and gives
    /// level 2. Below the first key the first row is used, above the last key the last row.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(299.5, 2)]
    [InlineData(300, 3)]
    [InlineData(5000, 3)]
    [InlineData(-1, 1)]
    public void Get_TakesTheFloorRow(double key, double level) => Assert.Equal(level, Experience().Get("level", key));

    /// <summary>
    /// Halves go to the even neighbour before the floor search: 99.5 becomes 100 and gives level 2,
    /// 98.5 becomes 98 and gives 1, 100.5 becomes 100.
    /// </summary>
    [Theory]
    [InlineData(99.5, 2)]
    [InlineData(98.5, 1)]
    [InlineData(100.5, 2)]
    public void GetRound_RoundsTheKeyHalfToEven(double key, double level) => Assert.Equal(level, Experience().GetRound("level", key));

    /// <summary>
    /// Index 0 has two meanings: for -5 row 0 really is the first greater one, for 300 and 1000 no
    /// row is greater.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(300, 0)]
    [InlineData(1000, 0)]
    [InlineData(-5, 0)]
    public void IndexUpper_IsTheFirstGreaterRow(double value, int index) =>
        Assert.Equal(index, new TableColumn("exp", [0, 100, 300], true).GetIndexUpper(value));

    [Fact]
    public void ColumnIndexes_OfAnEmptyColumn_AreZero()
    {
        var empty = new TableColumn();
        Assert.Equal(0, empty.GetIndex(5));
        Assert.Equal(0, empty.GetIndexUpper(5));
        Assert.Equal(0, empty.GetEqualValueIndex(5));
        Assert.Equal(2, new TableColumn("x", [1, 2, 3], false).GetIndexRound(1.5));
    }

    /// <summary>
    /// 150 lies between two rows and gives level 1 from row 0, not level 2 as the floor search
    /// would. No error marks the miss.
    /// </summary>
    [Theory]
    [InlineData(300, 3)]
    [InlineData(100, 2)]
    [InlineData(150, 1)]
    public void SearchAndTarget_FindsTheExactRow_ElseRowZero(double exp, double level) =>
        Assert.Equal(level, Experience().Get("exp", "level", exp));

    [Fact]
    public void KeyColumnMax_IsTheLastKey_OrZeroWithoutAKeyColumn()
    {
        Assert.Equal(300, Experience().GetKeyColumnMax());
        Assert.Equal(0, Table(Column("level", false, 1, 2)).GetKeyColumnMax());
        Assert.Equal(3, Experience().GetMax("level"));
    }

    /// <summary>
    /// The maximum is read once before the second import so that a cached 300 exists; without a
    /// reset it would be returned in place of 50.
    /// </summary>
    [Fact]
    public void Import_ForgetsTheCachedKeyMax()
    {
        var table = Experience();
        Assert.Equal(300, table.GetKeyColumnMax());
        table.Import(Encoding.UTF8.GetBytes($"<ArrayOfTableColumn>{Column("exp", true, 0, 50)}</ArrayOfTableColumn>"));
        Assert.Equal(50, table.GetKeyColumnMax());
    }

    /// <summary>
    /// Key 50 gives 20, the full value of the upper row. Key 5000 has no greater row, so the upper
    /// index is 0 and the result is that row's 10.
    /// </summary>
    [Theory]
    [InlineData(50, 20)]
    [InlineData(5000, 10)]
    public void GetLinear_BlendsFromTheFloorRowTowardsTheUpperRow(double key, double expected) =>
        Assert.Equal(expected, Table(Column("exp", true, 0, 100, 300), Column("value", false, 10, 20, 40)).GetLinear("value", key));

    /// <summary>
    /// The expected 100 is 1000 - 900, the distance from the key to the upper value. The last
    /// argument compares to 9 decimal places, leaving room for floating-point error.
    /// </summary>
    [Fact]
    public void GetLinear_WeightsByTheDistanceOfTheUpperValue() =>
        Assert.Equal(100, Table(Column("exp", true, 0, 1000), Column("value", false, 0, 1000)).GetLinear("value", 900), 9);

    [Fact]
    public void MissingColumns_AreLoggedAndFail()
    {
        var table = Experience();
        Assert.Throws<KeyNotFoundException>(() => table.GetByIndex("gold", 0));
        Assert.Throws<KeyNotFoundException>(() => table.GetMax("gold"));
        // Both names are checked before throwing, so this one call logs two lines.
        Assert.Throws<KeyNotFoundException>(() => table.Get("a", "b", 1));
        var keyless = Table(Column("level", false, 1));
        Assert.Throws<KeyNotFoundException>(() => keyless.Get("level", 1));
        Assert.Throws<KeyNotFoundException>(() => keyless.GetRound("level", 1));
        Assert.Throws<KeyNotFoundException>(() => new SettingsDataTable(_lines).GetMax("gold"));

        // Six failing calls leave seven lines, in call order. Without a key column the message
        // names the requested column, and SettingsDataTable logs under the same RangeTable prefix.
        Assert.Equal(
        [
            "RangeTable> THE COLUMN DOES NOT EXIST : gold",
            "RangeTable> THE COLUMN DOES NOT EXIST : gold",
            "RangeTable> THE searchCol COLUMN DOES NOT EXIST : a",
            "RangeTable> THE targetCol COLUMN DOES NOT EXIST : b",
            "RangeTable> THE KEY COLUMN DOES NOT EXIST : level",
            "RangeTable> THE KEY COLUMN DOES NOT EXIST : level",
            "RangeTable> THE COLUMN DOES NOT EXIST : gold",
        ], _lines.Written.Select(l => l.Text));
        Assert.All(_lines.Written, l => Assert.Equal(LogType.Exception, l.Type));
    }

    /// <summary>
    /// Three failures with three exception types: no columns at all, a row index equal to the row
    /// count, and the maximum of a column without values.
    /// </summary>
    [Fact]
    public void UnfilledTable_FailsEveryLookup_AndOutOfRangeRowsFail()
    {
        Assert.Throws<KeyNotFoundException>(() => new RangeTable().Get("exp", 1));
        Assert.Throws<IndexOutOfRangeException>(() => Experience().GetByIndex("level", 3));
        Assert.Throws<InvalidOperationException>(() => Table(Column("empty", false)).GetMax("empty"));
    }

    /// <summary>
    /// The lookup of 150 needs the key flag, the names and the values to survive the round trip: it
    /// finds the row of key 100 and gives level 2.
    /// </summary>
    [Fact]
    public void Export_WritesWhatImportReads()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("range").FullName, "exp.xml");
        Experience().Export(path);
        var reread = new RangeTable();
        reread.Import(File.ReadAllBytes(path));
        Assert.Equal(2, reread.Get("level", 150));
        File.Delete(path);
    }
}
