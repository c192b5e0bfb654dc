/*
 * Checks how TableImport.Apply wraps the import of one table: it takes a logger, the table's path,
 * the file's bytes and the import to run, and returns whether the table was filled. Failures come
 * back as false plus one logged line instead of an exception. The logger made by Logger collects
 * its formatted lines in _lines, where the tests read them.
 */
using System.Text;
using Core;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data;

public sealed class TableImportTests
{
    public sealed class KindRow : BaseData
    {
        public DayOfWeek Day { get; set; }
    }

    /// <summary>
    /// Starts empty for each test case, since xunit makes a new instance of the class every time.
    /// </summary>
    private readonly List<(LogType Type, string Text)> _lines = [];

    private Logging Logger() => new("DataManager", (t, fmt, args) => _lines.Add((t, string.Format(fmt, args))));

    [Fact]
    public void MissingFile_IsLoggedAndLeavesTheTableEmpty()
    {
        var cache = new DataCache<KindRow>();

        // Null bytes stand for a file that does not exist; the import is not needed to report
        // that.
        Assert.False(TableImport.Apply(Logger(), "BaseData/GemList", null, cache.Import));
        Assert.Equal([(LogType.Exception, "DataManager> NOT EXIST : BaseData/GemList")], _lines);
        Assert.Empty(cache.Values);
    }

    [Theory]
    [InlineData("<ArrayOfKindRow><KindRow><Key>1</Key><Day>Funday</Day></KindRow></ArrayOfKindRow>", "'Funday' is not a valid value for DayOfWeek")]
    [InlineData("<ArrayOfKindRow><KindRow><Key>1</Key>", "(1,")]
    [InlineData("", "Root element is missing")]
    public void MalformedFile_IsLoggedWithItsPathAndLeavesTheTableEmpty(string text, string reason)
    {
        var cache = new DataCache<KindRow>();

        Assert.False(TableImport.Apply(Logger(), "BaseData/KindList", Encoding.UTF8.GetBytes(text), cache.Import));
        // Exactly one line is expected, so a failure must not be logged twice.
        var line = Assert.Single(_lines);
        Assert.Equal(LogType.Exception, line.Type);
        Assert.StartsWith("DataManager> MALFORMED : BaseData/KindList : ", line.Text);
        Assert.Contains(reason, line.Text);
        Assert.Empty(cache.Values);
    }

    [Fact]
    public void GoodFile_FillsTheTableSilently()
    {
        var cache = new DataCache<KindRow>();
        var bytes = Encoding.UTF8.GetBytes("<ArrayOfKindRow><KindRow><Key>1</Key><Day>Friday</Day></KindRow></ArrayOfKindRow>");

        Assert.True(TableImport.Apply(Logger(), "BaseData/KindList", bytes, cache.Import));
        Assert.Empty(_lines);
        Assert.Equal(DayOfWeek.Friday, cache.Find(1)!.Day);
    }
}
