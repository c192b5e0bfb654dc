/*
 * Holds the contract that the in-memory and the file store share, then what the file store adds:
 * values that outlive the instance, floats exact to the bit, and a failed save that loses nothing.
 * Make turns a theory's kind into a store, so the shared test runs once for each. The file tests
 * save through one store and read through another on the same path.
 */
using System.Globalization;
using Engine.Preferences;
using Engine.Tests.Support;

namespace Engine.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Stores => ["memory", "file"];

    /// <summary>
    /// Picked for where text conversion tends to slip: fractions without an exact binary form, the
    /// sign of zero, both ends of the range, and values that are not finite.
    /// </summary>
    public static TheoryData<float> Floats =>
    [
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, 123456.79f,
    ];

    [Theory]
    [MemberData(nameof(Stores))]
    public void AKeyKeepsTheKindOfItsValue(string kind)
    {
        var store = Make(kind);
        store.SetInt("count", 5);
        store.SetString("name", "Aria");
        store.SetFloat("volume", 0.5f);

        Assert.Equal(5, store.GetInt("count"));
        // A stored 5 is not converted to "5" or 5f: a getter of another kind gives the caller's
        // fallback, or its kind's default if none is passed.
        Assert.Equal("fallback", store.GetString("count", "fallback"));
        Assert.Equal(-1f, store.GetFloat("count", -1f));
        Assert.Equal(7, store.GetInt("name", 7));
        Assert.Equal(0, store.GetInt("volume"));
        Assert.Equal(string.Empty, store.GetString("missing"));

        // A key holds one value of one kind, so the text replaces the number and GetInt falls back
        // to 0.
        store.SetString("count", "five");
        Assert.Equal("five", store.GetString("count"));
        Assert.Equal(0, store.GetInt("count"));

        // Null is stored as an empty text. The key then exists, which is why the fallback is not
        // used below.
        store.SetString("nothing", null);
        Assert.True(store.HasKey("nothing"));
        Assert.Equal(string.Empty, store.GetString("nothing", "fallback"));

        store.DeleteKey("count");
        Assert.False(store.HasKey("count"));
        store.DeleteAll();
        Assert.False(store.HasKey("name"));
    }

    [Fact]
    public void SavedValuesComeBackInANewStore_AndDeletionsStayDeleted()
    {
        var path = Path.Combine(_folder.Path, "preferences.json");
        var first = new FilePreferenceStore(path);
        first.SetInt("level", 12);
        first.SetInt("gone", 1);
        first.SetFloat("zoom", 1.25f);
        first.SetString("locale", "ko-KR");
        // Quotes, a line break and Hangul all have to survive JSON escaping and the file's
        // encoding.
        first.SetString("quote", "a \"quoted\" line\nwith 한글");
        first.Save();
        // A deletion alone must count as a change, or this save would leave "gone" in the file.
        first.DeleteKey("gone");
        first.Save();

        var second = new FilePreferenceStore(path);

        Assert.Equal(12, second.GetInt("level"));
        Assert.Equal(1.25f, second.GetFloat("zoom"));
        Assert.Equal("ko-KR", second.GetString("locale"));
        Assert.Equal("a \"quoted\" line\nwith 한글", second.GetString("quote"));
        Assert.False(second.HasKey("gone"));
        Assert.False(File.Exists(path + ".tmp"));

        // The file replaced by this save still holds level 12 and becomes the last good copy. The
        // empty store must therefore be written as a file: if the file were missing, a new store
        // would read that copy and bring level back.
        second.DeleteAll();
        second.Save();
        Assert.False(new FilePreferenceStore(path).HasKey("level"));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsRoundTripExactly_WhateverTheCurrentCulture(float value)
    {
        var path = Path.Combine(_folder.Path, "preferences.json");
        var previous = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is altered. With its separators swapped, a
        // culture-bound writer would turn 123456.79 into "123456,79".
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            var store = new FilePreferenceStore(path);
            store.SetFloat("value", value);
            store.Save();

            // 99 is not among the tested values, so a lost key cannot pass for a stored one.
            var read = new FilePreferenceStore(path).GetFloat("value", 99f);

            // Compared as floats, -0 equals 0 and a lost sign would go unseen; the bits differ.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        }
        finally
        {
            // Put back even when an assert throws, so that later tests on this thread do not run
            // with the altered culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void AFailedSave_LeavesTheOldFileWhole_AndTheChangesAreSavedLater()
    {
        var path = Path.Combine(_folder.Path, "preferences.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("level", 1);
        store.Save();
        var saved = File.ReadAllBytes(path);

        Directory.CreateDirectory(path + ".tmp");
        store.SetInt("level", 2);
        using (var log = new LogCapture())
        {
            // Save reports the failure through the log and returns normally; an exception here
            // would fail the test.
            store.Save();
            Assert.True(log.Has(Engine.Diagnostics.LogLevel.Error, "could not be saved"));
        }

        Assert.Equal(saved, File.ReadAllBytes(path));
        Directory.Delete(path + ".tmp");
        // The 2 is not set again: it must have stayed pending since the failed save.
        store.Save();
        Assert.Equal(2, new FilePreferenceStore(path).GetInt("level"));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Any kind but "file" gives the in-memory store.
    /// </summary>
    private IPreferenceStore Make(string kind) =>
        kind == "file" ? new FilePreferenceStore(Path.Combine(_folder.Path, "preferences.json")) : new InMemoryPreferenceStore();
}
