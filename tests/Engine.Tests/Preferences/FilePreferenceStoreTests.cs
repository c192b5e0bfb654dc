/*
 * Checks how FilePreferenceStore opens, recovers and saves its JSON file on a real disk. A typical
 * test plants a file, at times with a last good copy beside it, opens a store, then checks the
 * values, the trouble reported and the files left in the folder. Saved values are read back
 * through a second store on the same path, because the first holds its values in memory and would
 * answer even if its save had failed. TakeTrouble hands its report over once, so a second call
 * gives None.
 */
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Tests.Support;

namespace Engine.Tests.Preferences;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with a
    /// TempFolder of its own and Dispose releases it.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The first row lacks its closing brace and the second is empty; the last two are valid JSON
    /// whose root is not an object. Level 3 in the first row is readable by eye, yet it is not
    /// kept: numbers are not salvaged from a torn file.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"level\": 3}")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"level\"")]
    public void ACorruptFile_IsReportedAndKeptAside_AndTheStoreStartsEmpty(string contents)
    {
        var path = _folder.Write("preferences.json", contents);
        // The neighbour and the .bak file, whose name starts like the store's own, must come
        // through untouched: setting a corrupt file aside may not sweep up anything else.
        var neighbour = _folder.Write("data/Latest/table.xml", "<rows/>");
        var backup = _folder.Write("preferences.json.bak", "{}");
        using var log = new LogCapture();

        var store = new FilePreferenceStore(path);

        Assert.False(store.HasKey("level"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains(path, StringComparison.Ordinal));
        // Single fails on zero or several matches, so this also proves that one copy was made. The
        // old path being gone shows a move, not a copy.
        var keptAside = Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(keptAside));
        Assert.False(File.Exists(path));
        Assert.Equal("<rows/>", File.ReadAllText(neighbour));
        Assert.Equal("{}", File.ReadAllText(backup));

        // The emptied store has to stay usable, and its save must write a new file without
        // touching the one kept aside.
        store.SetInt("level", 4);
        store.Save();
        Assert.Equal(4, new FilePreferenceStore(path).GetInt("level"));
        Assert.Equal(contents, File.ReadAllText(keptAside));
    }

    [Fact]
    public void ALeftoverTemporaryFileFromACrash_IsIgnoredAndReplaced()
    {
        var path = _folder.Write("preferences.json", "{\"int\": {\"level\": 3}}");
        // Cut off in mid-key, this text would count as corrupt if the store read it. The values
        // must come from the main file, and the next save must write over the leftover and then
        // use it up.
        _folder.Write("preferences.json.tmp", "{\"int\": {\"lev");

        var store = new FilePreferenceStore(path);
        Assert.Equal(3, store.GetInt("level"));
        store.SetInt("level", 5);
        store.Save();

        Assert.Equal(5, new FilePreferenceStore(path).GetInt("level"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void AFileWithAByteOrderMark_ReadsAsAnyOther()
    {
        var path = Path.Combine(_folder.Path, "preferences.json");
        // The three bytes are the UTF-8 byte order mark. They are written as raw bytes because a
        // u8 literal adds no mark of its own.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"int\": {\"level\": 3}, \"string\": {\"MemberId\": \"member-7\"}}"u8]);

        var store = new FilePreferenceStore(path);

        Assert.Equal((3, "member-7"), (store.GetInt("level"), store.GetString("MemberId")));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        Assert.Equal(PreferenceTrouble.None, store.TakeTrouble());
    }

    [Fact]
    public void ASave_KeepsTheFileItReplacesAsTheLastGoodCopy()
    {
        var path = Path.Combine(_folder.Path, "preferences.json");
        var store = new FilePreferenceStore(path);

        store.SetInt("level", 1);
        store.Save();
        // The first save replaces nothing, so there is no earlier file to keep.
        Assert.False(File.Exists(store.LastGoodPath));
        store.SetInt("level", 2);
        store.Save();
        store.SetInt("level", 3);
        store.Save();

        Assert.Equal(3, new FilePreferenceStore(path).GetInt("level"));
        // Three saves wrote 1, 2 and 3. The main file holds 3 and the copy holds 2, so the copy is
        // one save behind and 1 is gone. It has the same format, which is why a store can open it
        // directly.
        Assert.Equal(2, new FilePreferenceStore(store.LastGoodPath).GetInt("level"));
    }

    // The file breaks off in its string section; the texts before the break are still readable.
    public static TheoryData<string?, PreferenceTrouble, int, string> Broken => new()
    {
        { "{\"int\": {\"level\": 2}, \"string\": {\"MemberId\": \"member-good\"}}", PreferenceTrouble.RestoredFromLastGood, 2, "member-good" },
        { null, PreferenceTrouble.PartlyRecovered, 0, "member-77" },
        { "{\"int\": {\"lev", PreferenceTrouble.PartlyRecovered, 0, "member-77" },
    };

    /// <summary>
    /// With a sound copy, all values come from it (level 2, member-good) and nothing is mixed in
    /// from the broken file. With no copy, or a broken one, just finished texts of the string
    /// section survive: member-77 is kept, while level reads 0 although the broken file says 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenFile_FallsBackToItsLastGoodCopy_ElseKeepsWhatOfItCanBeRead(string? lastGood, PreferenceTrouble trouble, int level, string memberId)
    {
        // Its float section holds its numbers as texts: they are not texts of the string section.
        var path = _folder.Write("preferences.json", "{\"int\": {\"level\": 4}, \"float\": {\"Zoom\": \"1.5\"}, \"string\": {\"MemberId\": \"member-77\", \"Locale\": \"ko");
        if (lastGood is not null)
        {
            _folder.Write("preferences.json.last-good", lastGood);
        }

        var store = new FilePreferenceStore(path);

        Assert.Equal((level, memberId), (store.GetInt("level"), store.GetString("MemberId")));
        // Locale breaks off after "ko" with no closing quote, so its text may be incomplete and is
        // dropped.
        Assert.False(store.HasKey("Locale"));
        Assert.False(store.HasKey("Zoom"));
        // The tuple is evaluated from left to right: the first call takes the report and the
        // second finds None.
        Assert.Equal((trouble, PreferenceTrouble.None), (store.TakeTrouble(), store.TakeTrouble()));
        Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"));
        // No setter runs before this Save, and a fresh store must still find the recovered id.
        store.Save();
        Assert.Equal(memberId, new FilePreferenceStore(path).GetString("MemberId"));
    }

    [Fact]
    public void ABrokenFileWithNothingReadable_AndNoLastGoodCopy_StartsEmpty_AndSaysSo()
    {
        // The break comes inside the int section, before any text of a string section, so nothing
        // can be salvaged and the trouble is Lost, not PartlyRecovered.
        var path = _folder.Write("preferences.json", "{\"int\": {\"lev");

        var store = new FilePreferenceStore(path);

        Assert.False(store.HasKey("level"));
        Assert.Equal(PreferenceTrouble.Lost, store.TakeTrouble());
    }

    /// <summary>
    /// The two rows sit on either side of the limit: a text of exactly MaxTextLength is saved, and
    /// one character more makes the save fail.
    /// </summary>
    [Theory]
    [InlineData(FilePreferenceStore.MaxTextLength, true)]
    [InlineData(FilePreferenceStore.MaxTextLength + 1, false)]
    public void AValueThatCannotBeWritten_FailsTheSaveCleanly_AndTheFileStaysWhole(int length, bool saves)
    {
        var path = Path.Combine(_folder.Path, "preferences.json");
        var store = new FilePreferenceStore(path);
        store.SetString("MemberId", "member-1");
        store.Save();
        // Taken after a good save, this is what the file must still hold if the later saves fail.
        var saved = File.ReadAllText(path);
        using var log = new LogCapture();

        store.SetString("Typed", new string('x', length));
        store.Save();
        // This value is short enough, but the store still holds the overlong one, so the second
        // save fails as a whole too.
        store.SetString("MemberId", "member-3");
        store.Save();

        Assert.Equal(saves, saved != File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Equal((saves ? PreferenceTrouble.None : PreferenceTrouble.NotSaved, PreferenceTrouble.None), (store.TakeTrouble(), store.TakeTrouble()));
        // Two saves fail in the overlong row, yet one error is logged: repeats of the same failure
        // stay quiet.
        Assert.Equal(saves ? 0 : 1, log.Entries.Count(e => e.Level == LogLevel.Error && e.Text.Contains(path, StringComparison.Ordinal)));
        // Removing the overlong value lets the save through, and member-3, held in memory since
        // the failed save, reaches the disk.
        store.DeleteKey("Typed");
        store.Save();
        Assert.Equal("member-3", new FilePreferenceStore(path).GetString("MemberId"));
    }

    /// <summary>
    /// Kept as a string, not as u8 bytes, because the rows below encode it as UTF-16 in both byte
    /// orders.
    /// </summary>
    private const string Guest = "{\"string\": {\"MemberId\": \"member-77\"}}";

    // Files the store never writes: each is kept aside as a torn one is, and the guest id comes through.
    public static TheoryData<string, byte[]> Untakeable => new()
    {
        { "a key escaped as half a pair", "{\"string\": {\"\\ud800\": \"x\", \"MemberId\": \"member-77\"}}"u8.ToArray() },
        { "a section escaped as half a pair", "{\"\\udc00\": {\"Odd\": \"x\"}, \"string\": {\"MemberId\": \"member-77\"}}"u8.ToArray() },
        { "a text escaped as half a pair", "{\"string\": {\"Odd\": \"\\ud800\", \"MemberId\": \"member-77\"}}"u8.ToArray() },
        { "a float escaped as half a pair", "{\"float\": {\"Zoom\": \"\\udc00\"}, \"string\": {\"MemberId\": \"member-77\"}}"u8.ToArray() },
        { "UTF-16 with its mark", [.. System.Text.Encoding.Unicode.GetPreamble(), .. System.Text.Encoding.Unicode.GetBytes(Guest)] },
        { "UTF-16, big end first, with its mark", [.. System.Text.Encoding.BigEndianUnicode.GetPreamble(), .. System.Text.Encoding.BigEndianUnicode.GetBytes(Guest)] },
        { "UTF-16 without a mark", System.Text.Encoding.Unicode.GetBytes(Guest) },
        { "one key in two sections", "{\"int\": {\"MemberId\": 5}, \"string\": {\"MemberId\": \"member-77\"}}"u8.ToArray() },
        { "one key twice in a section", "{\"string\": {\"Odd\": \"x\", \"Odd\": \"y\", \"MemberId\": \"member-77\"}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Untakeable))]
    public void AFileTheStoreCannotTake_IsKeptAside_AndTheLastGoodCopyRead(string kind, byte[] contents)
    {
        var path = _folder.Write("preferences.json", contents);
        _folder.Write("preferences.json.last-good", "{\"int\": {\"level\": 2}, \"string\": {\"MemberId\": \"member-good\"}}");

        var store = new FilePreferenceStore(path);

        // The row's kind serves as the failure message, as the byte array would not tell which
        // case broke.
        Assert.True((2, "member-good") == (store.GetInt("level"), store.GetString("MemberId")), kind);
        Assert.Equal(PreferenceTrouble.RestoredFromLastGood, store.TakeTrouble());
        // Bytes are compared, not text: ReadAllText decodes by the mark, so a copy rewritten in
        // another encoding could pass as equal.
        Assert.Equal(contents, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"))));
        store.Save();
        Assert.Equal("member-good", new FilePreferenceStore(path).GetString("MemberId"));
    }

    [Theory]
    [MemberData(nameof(Untakeable))]
    public void AFileTheStoreCannotTake_WithNoLastGoodCopy_KeepsItsReadableTexts(string kind, byte[] contents)
    {
        var path = _folder.Write("preferences.json", contents);

        var store = new FilePreferenceStore(path);

        // In the row with one key in two sections, the text wins over the number 5, since salvage
        // takes texts of the string section alone.
        Assert.True(store.GetString("MemberId") == "member-77", kind);
        Assert.False(store.HasKey("Zoom"));
        Assert.Equal(PreferenceTrouble.PartlyRecovered, store.TakeTrouble());
        Assert.Equal(contents, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"))));
        store.Save();
        // The rewritten file must open without trouble; otherwise the recovery would be reported
        // again at the next start.
        var saved = new FilePreferenceStore(path);
        Assert.Equal("member-77", saved.GetString("MemberId"));
        Assert.Equal(PreferenceTrouble.None, saved.TakeTrouble());
    }

    // A save broken off between its two renames leaves only the last good copy: it is read, and the next save puts
    // the file back.
    [Fact]
    public void AMissingFile_IsReadFromItsLastGoodCopy_AndWrittenBackByTheNextSave()
    {
        var path = Path.Combine(_folder.Path, "preferences.json");
        _folder.Write("preferences.json.last-good", "{\"int\": {\"level\": 2}, \"string\": {\"MemberId\": \"member-good\"}}");

        var store = new FilePreferenceStore(path);
        // Nothing was set, but values read from the copy still need writing: this save has to
        // create the main file.
        store.Save();

        Assert.Equal((2, "member-good"), (store.GetInt("level"), store.GetString("MemberId")));
        Assert.True(File.Exists(path));
        var written = new FilePreferenceStore(path);
        Assert.Equal((2, "member-good"), (written.GetInt("level"), written.GetString("MemberId")));
    }

    public void Dispose() => _folder.Dispose();
}
