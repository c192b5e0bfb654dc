/*
 * Covers faults milder than a torn file, and the moment at which values reach the disk. A wrong
 * value inside valid JSON costs that value and a warning, with no file set aside; a save that
 * cannot be made costs one error until a later save succeeds. The last test goes through Prefs and
 * a HeadlessHost instead of calling Save itself.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Preferences;
using Engine.Tests.Support;

namespace Engine.Tests.Preferences;

public sealed class PreferenceFileFaultsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string FilePath => Path.Combine(_folder.Path, "preferences.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_value_of_the_wrong_kind_is_dropped_alone_and_the_rest_of_the_file_is_kept()
    {
        // Zoom is accepted because floats are stored as texts; Volume, a bare number, is refused
        // for the same reason. Big is past int.MaxValue (2147483647), colour is no known section,
        // and int2 is not an object.
        _folder.Write("preferences.json", """
            {
              "int": { "IntroVideoComplete": 1, "BgmOn": "yes", "Big": 3000000000 },
              "float": { "Zoom": "1.5", "Volume": 0.5 },
              "string": { "LocaleName": "ko-KR", "MemberId": 42 },
              "colour": { "Sky": "blue" },
              "int2": 7
            }
            """);
        using var log = new LogCapture();

        var store = new FilePreferenceStore(FilePath);

        Assert.Equal((1, 1.5f, "ko-KR"), (store.GetInt("IntroVideoComplete"), store.GetFloat("Zoom"), store.GetString("LocaleName")));
        Assert.All(["BgmOn", "Big", "Volume", "MemberId", "Sky"], key => Assert.False(store.HasKey(key), key));
        // Sky has no warning of its own; it is covered by the one naming its section, "colour".
        Assert.All(["\"BgmOn\"", "\"Big\"", "\"Volume\"", "\"MemberId\"", "\"colour\"", "\"int2\""], name => Assert.True(log.Has(LogLevel.Warning, name), name));
        Assert.False(log.Has(LogLevel.Error, FilePath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_store_that_cannot_be_saved_says_so_once_until_a_save_succeeds_again()
    {
        var store = new FilePreferenceStore(FilePath);
        // A directory where the temporary file should go makes the write fail without changing any
        // permissions.
        Directory.CreateDirectory(FilePath + ".tmp");
        using var log = new LogCapture();

        for (var i = 0; i < 5; i++)
        {
            store.SetInt("level", i + 1);
            store.Save();
        }

        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains(FilePath, StringComparison.Ordinal));
        Directory.Delete(FilePath + ".tmp");
        // No setter runs first: the 5 left over from the failed saves must still count as unsaved.
        store.Save();
        Assert.Equal(5, new FilePreferenceStore(FilePath).GetInt("level"));

        // The success in between ends the silence, so this new failure is logged as the second
        // error.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("level", 6);
        store.Save();
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Text.Contains(FilePath, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_value_set_during_a_frame_is_on_disk_when_the_frame_ends()
    {
        using var host = new HeadlessHost(devices: devices => devices with { Preferences = new FilePreferenceStore(FilePath) });

        Prefs.SetInt("IntroVideoComplete", 1);
        host.Step();

        Assert.Equal(1, new FilePreferenceStore(FilePath).GetInt("IntroVideoComplete"));
        var written = File.GetLastWriteTimeUtc(FilePath);
        // Moving the time back an hour makes a rewrite visible even if both steps fall within one
        // tick of the file clock. The second step changes no value, so it must not write.
        File.SetLastWriteTimeUtc(FilePath, written.AddHours(-1));
        host.Step();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));
    }
}
