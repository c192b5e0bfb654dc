/*
 * Tests the read-ahead at two levels: TableReadAhead by itself, with a reader that only returns a
 * marker object, and DataManager, taken through ReadAhead and then Import with the file possibly
 * rewritten in between. The manager tests call Mirror first, because the read-ahead needs files in
 * the data folder to work on. After Import they run the host until Loaded before they look at the
 * rows.
 */
using System.Text;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Platform;

namespace Varnis.Client.Tests.Data;

/// <summary>
/// A start reads the tables it finds in the data folder ahead of its download; the data build takes those rows only
/// where the download left the bytes as they were.
/// </summary>
public sealed class TableReadAheadTests : IDisposable
{
    private const string GemPath = "BaseData/GemList";
    private const string OneGem = "<ArrayOfGemData><GemData><Key>7</Key></GemData></ArrayOfGemData>";

    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "varnis-read-ahead-" + Guid.NewGuid().ToString("N"));

    public TableReadAheadTests() => ClientHost.Add<Log>("Log");

    public void Dispose()
    {
        _log.Dispose();
        _client.Dispose();
        // Only the first theory creates this folder, so after the other tests there is nothing to
        // delete.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("same bytes", true)]
    [InlineData("other bytes", false)]
    [InlineData("taken before", false)]
    public void RowsReadAhead_AreGivenOnce_AndOnlyForTheBytesTheyWereReadFrom(string asked, bool given)
    {
        var file = Path.Combine(_folder, "GemList.xml");
        Directory.CreateDirectory(_folder);
        File.WriteAllText(file, OneGem);
        var rows = new object();
        var ahead = new TableReadAhead();
        ahead.Add(GemPath, file, _ => rows);
        ahead.Start();
        // Swapping 7 for 8 keeps the length, so a comparison by size alone would not tell the two
        // texts apart.
        var bytes = Encoding.UTF8.GetBytes(asked == "other bytes" ? OneGem.Replace('7', '8') : OneGem);
        if (asked == "taken before")
        {
            // This first Take uses the rows up, so the asserted one below gets null although the
            // bytes are the same.
            ahead.Take(GemPath, bytes);
        }

        // The marker is a plain object, so equality means the very instance the reader returned.
        Assert.Equal(given ? rows : null, ahead.Take(GemPath, bytes));
    }

    [Theory]
    [InlineData(null, 400001L)]
    [InlineData(OneGem, 7L)]
    public void TheBuild_FillsEachTableFromTheBytesItFinds_WhateverWasReadAhead(string? writtenAfterTheReadAhead, long firstKey)
    {
        Mirror();
        var manager = ClientHost.Add<DataManager>("DataManager");
        manager.ReadAhead();
        // With null the mirrored file stays, whose first key is 400001; otherwise OneGem replaces
        // it and key 7 must come first, not the row read ahead.
        if (writtenAfterTheReadAhead is not null)
        {
            File.WriteAllText(PathHelper.GetDataPath(GemPath), writtenAfterTheReadAhead);
        }

        manager.Import();
        Assert.True(_client.RunUntil(() => manager.Loaded));

        Assert.Equal(firstKey, manager.DataCaches.Gem.Rows[0].Key);
        Assert.Empty(_log.Containing("MALFORMED"));
    }

    [Fact]
    public void ATableDamagedAfterTheReadAhead_IsReportedAndRemoved_AsWithout()
    {
        Mirror();
        var manager = ClientHost.Add<DataManager>("DataManager");
        manager.ReadAhead();
        var file = PathHelper.GetDataPath(GemPath);
        File.WriteAllText(file, "<ArrayOfGemData><GemData>");

        manager.Import();
        Assert.True(_client.RunUntil(() => manager.Loaded));

        // The cut-off XML must give one report, an empty table and a deleted file, while the load
        // as a whole still reaches Loaded.
        Assert.Single(_log.Containing("MALFORMED : " + GemPath + " : "));
        Assert.Empty(manager.DataCaches.Gem.Values);
        Assert.False(File.Exists(file));
    }

    private void Mirror()
    {
        var download = LocalPlatforms.Download();
        // Without a pause between steps the download can finish within the 1000 frames allowed
        // below.
        download.StepDelay = TimeSpan.Zero;
        DownloadResult? result = null;
        download.Start(string.Empty, PlatformSettings.DownloadService.DataServiceName, PathHelper.DataRoot, r => result = r);
        Assert.True(_client.RunUntil(() => result is not null, maxFrames: 1000));
    }
}
