/*
 * Follows a damaged download from the bad bytes on disk to its removal, once for a data table and
 * once for a locale table. The first test mirrors the data folder, damages a file, lets
 * DataManager load it and mirrors again; the second writes a cut-off locale file and lets
 * LocaleStringSystem import it. Log lines, the state of the file and the mirror's result codes are
 * the evidence.
 */
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Platform;

namespace Varnis.Client.Tests.Data;

/// <summary>
/// A downloaded file damaged in place keeps its size and time, so the download service trusts it: the client, which
/// finds it does not parse, removes it, and the next start's download puts a sound copy back.
/// </summary>
public sealed class DamagedDownloadTests : IDisposable
{
    private const string GemPath = "BaseData/GemList";

    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private readonly LocaleTables _tables = new();

    public DamagedDownloadTests() => ClientHost.Add<Log>("Log");

    public void Dispose()
    {
        _tables.Dispose();
        _log.Dispose();
        _client.Dispose();
    }

    [Fact]
    public void ADamagedTable_IsRemovedWithOneLineNamingIt_AndTheNextDownloadFetchesItAgain()
    {
        var download = LocalPlatforms.Download();
        // No pause between steps and no limit on their size, so a mirror run does not spend frames
        // on pacing.
        download.StepDelay = TimeSpan.Zero;
        download.BytesPerStep = long.MaxValue;
        var file = PathHelper.GetDataPath(GemPath);
        Assert.Equal(DownloadResult.Done, Mirror(download));
        var sound = File.ReadAllBytes(file);
        DamageInPlace(file);
        // Unchanged shows that the service does not notice the damage, so what follows rests on
        // the client's own parsing.
        Assert.Equal(DownloadResult.Unchanged, Mirror(download));

        var manager = ClientHost.Add<DataManager>("DataManager");
        manager.StartRoutine(manager.Load(GemPath, manager.DataCaches.Gem));
        Assert.True(_client.RunUntil(() => manager.Loaded));

        Assert.Single(_log.Containing("MALFORMED : " + GemPath + " : "));
        Assert.Single(_log.Containing("DAMAGED DOWNLOAD REMOVED, FETCHED AGAIN AT THE NEXT START : " + file));
        Assert.False(File.Exists(file));
        // Done rather than Unchanged: with the file gone, the service has something to fetch
        // again.
        Assert.Equal(DownloadResult.Done, Mirror(download));
        Assert.Equal(sound, File.ReadAllBytes(file));
    }

    [Fact]
    public void ADamagedLocaleTable_IsLoggedWithItsFileAndReason_AndRemoved()
    {
        Configuration.LocaleName = "en-US";
        // The closing tags are missing, so the parser meets the end of the file too early, which
        // is the reason expected in the log line.
        _tables.DownloadedText("en-US", "<ArrayOfLocaleString><LocaleString><Key>$str_a</Key>");
        var file = PathHelper.GetLocalePath("en-US");
        var texts = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");

        texts.Import();
        Assert.True(_client.RunUntil(() => texts.Loaded));

        var line = Assert.Single(_log.Containing("MALFORMED LOCALE STRING : " + file + " : "));
        Assert.Contains("unexpected end of file", line, StringComparison.OrdinalIgnoreCase);
        Assert.Single(_log.Containing("DAMAGED DOWNLOAD REMOVED, FETCHED AGAIN AT THE NEXT START : " + file));
        Assert.False(File.Exists(file));
    }

    // The same length and write time, other bytes: what a disk fault or an interrupted write leaves.
    private static void DamageInPlace(string file)
    {
        var time = File.GetLastWriteTimeUtc(file);
        var bytes = File.ReadAllBytes(file);
        Array.Fill(bytes, (byte)'#');
        File.WriteAllBytes(file, bytes);
        // Writing moved the time forward; without putting it back the service could tell the file
        // from the one it fetched.
        File.SetLastWriteTimeUtc(file, time);
    }

    /// <summary>
    /// Runs one mirror pass to its end by stepping the client until the callback has stored a
    /// result, and returns its code. The tests call it before the damage, after it and after the
    /// removal.
    /// </summary>
    private int Mirror(LocalDownloadService download)
    {
        DownloadResult? result = null;
        download.Start(string.Empty, PlatformSettings.DownloadService.DataServiceName, PathHelper.DataRoot, r => result = r);
        Assert.True(_client.RunUntil(() => result is not null));
        return result!.Code;
    }
}
