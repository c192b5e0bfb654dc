/*
 * Checks the settings cache, which indexes its rows by name instead of by a numeric key. Table
 * builds the XML in memory from name and value pairs, and Import fills the cache from it. The
 * export test alone writes a file, into a temporary folder that belongs to the test instance and
 * is deleted by Dispose.
 */
using System.Text;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data;

public sealed class SettingsDataCacheTests : IDisposable
{
    public sealed class NamedRow : SettingsData
    {
        public int Value { get; set; }
    }

    /// <summary>
    /// xunit creates an instance of the class for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-cache").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static byte[] Table(params (string Name, int Value)[] rows) => Encoding.UTF8.GetBytes(
        $"<ArrayOfNamedRow>{string.Concat(rows.Select(r => $"<NamedRow><Name>{r.Name}</Name><Value>{r.Value}</Value></NamedRow>"))}</ArrayOfNamedRow>");

    [Fact]
    public void Rows_AreFoundByName()
    {
        var cache = new SettingsDataCache<NamedRow>();
        cache.Import(Table(("a", 1), ("b", 2)));

        Assert.Equal(2, cache.Find("b")!.Value);
        // Names are matched by case: b is present, B is not.
        Assert.Null(cache.Find("B"));
        Assert.Equal(2, cache.FindAll().Count);
        Assert.Equal(typeof(NamedRow), cache.Type);
    }

    [Fact]
    public void FindAllByNames_KeepsTheirOrderAndRepeats_AndSkipsUnknownNames()
    {
        var cache = new SettingsDataCache<NamedRow>();
        cache.Import(Table(("a", 1), ("b", 2)));
        var names = new List<string> { "a", "missing", "a" };
        var found = cache.FindAll(names);
        // The name is added after the call and still shows up in the result, because FindAll goes
        // through the list only when its result is enumerated.
        names.Add("b");

        // The names now read a, missing, a, b: the unknown one is skipped and the others give 1,
        // 1, 2.
        Assert.Equal([1, 1, 2], found.Select(r => r.Value));
    }

    [Fact]
    public void RepeatedName_FailsAndKeepsTheRowsBeforeIt()
    {
        var cache = new SettingsDataCache<NamedRow>();

        Assert.Throws<InvalidDataException>(() => cache.Import(Table(("a", 1), ("b", 2), ("a", 3), ("c", 4))));
        // The third row repeats a and stops the import, so a and b stay while c, which comes after
        // it, is not taken in.
        Assert.Equal(["a", "b"], cache.FindAll().Select(r => r.Name));
    }

    [Fact]
    public void RowWithoutName_Fails()
    {
        var cache = new SettingsDataCache<NamedRow>();
        Assert.Throws<InvalidDataException>(() => cache.Import(Encoding.UTF8.GetBytes("<ArrayOfNamedRow><NamedRow/></ArrayOfNamedRow>")));
    }

    [Fact]
    public void Export_WritesTheExportList_WhichImportsDoNotFill()
    {
        var cache = new SettingsDataCache<NamedRow>();
        cache.Import(Table(("a", 1)));
        var path = Path.Combine(_folder, "out.xml");
        cache.Export(path);

        var reread = new SettingsDataCache<NamedRow>();
        reread.Import(File.ReadAllBytes(path));
        // Export writes a list separate from the imported rows, so the file is a valid table
        // without rows, while the source cache still holds a.
        Assert.Empty(reread.FindAll());
        Assert.Equal(1, cache.Find("a")!.Value);
    }
}
