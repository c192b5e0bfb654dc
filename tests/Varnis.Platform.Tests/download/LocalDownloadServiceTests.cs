/*
 * Runs LocalDownloadService against a small source folder and checks what it copies, how it
 * reports progress and which result it ends with. Start only sets a download going; the work is
 * done in steps on a ManualScheduler, one for every 10 units of Advance, so tests decide exactly
 * how far a download gets. Copies land under the service's name and Latest in the target folder,
 * and a later Start compares the source with them to end as Done or Unchanged. The two served
 * files hold 8 and 18 bytes, 26 in all, and the numbers in the tests rest on that.
 */
using Varnis.Platform.Tests.Support;

namespace Varnis.Platform.Tests.Download;

public sealed class LocalDownloadServiceTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "varnis-platform-tests", Guid.NewGuid().ToString("N"));
    private readonly ManualScheduler _loop = new();
    private readonly LocalDownloadService _service;

    public LocalDownloadServiceTests()
    {
        var source = Path.Combine(_root, "source");
        Write(Path.Combine(source, "BaseData", "ItemList.xml"), "<items/>");
        Write(Path.Combine(source, "PointList.xml"), "<points>1</points>");
        Write(Path.Combine(source, "readme.md"), "not served");
        // Only .xml is served, so readme.md counts in neither the files nor the totals.
        _service = new LocalDownloadService(_loop, new Dictionary<string, DownloadSource>
        {
            ["qev-data"] = new(source, [".xml"]),
        });
    }

    private string Folder => Path.Combine(_root, "data");

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void ADownload_CopiesAtLeastOneFilePerStep_ReportingItsProgress_ThenEndsOnce()
    {
        var results = new List<DownloadResult>();
        // Smaller than either file, so a step that kept strictly to its budget would never copy
        // anything.
        _service.BytesPerStep = 1;

        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(10);
        // Read between the two steps and compared only after the second, so it has to keep the
        // values of its moment.
        var halfway = _service.Progress;
        _loop.Advance(10);

        // The percentage counts files, not bytes: one of two is 50, while 8 of 26 bytes would be
        // about 31.
        Assert.Equal(
            new DownloadProgress(false, 50f, [new("BaseData/ItemList.xml", 8, 8), new("PointList.xml", 0, 18)], 26, 8),
            halfway,
            new ProgressComparer());
        Assert.Equal([new DownloadResult(DownloadResult.Done, "SUCCESS")], results);
        Assert.True(_service.Progress.IsComplete);
        Assert.Equal(100f, _service.Progress.Percentage);
        Assert.Equal("<items/>", File.ReadAllText(Path.Combine(Folder, "qev-data", "Latest", "BaseData", "ItemList.xml")));
        Assert.Equal("<points>1</points>", File.ReadAllText(Path.Combine(Folder, "qev-data", "Latest", "PointList.xml")));
        Assert.False(File.Exists(Path.Combine(Folder, "qev-data", "Latest", "readme.md")));
        // Time running on after the end must not call back a second time.
        _loop.Advance(1000);
        Assert.Single(results);
    }

    /// <summary>
    /// A budget of 26 takes both files in one step. With 25, the 17 left after the first file are
    /// too few for the 18 of the second, which waits. With 8, the second file exceeds the whole
    /// budget but is still copied, as the first of its step.
    /// </summary>
    [Theory]
    [InlineData(26, 1)]
    [InlineData(25, 2)]
    [InlineData(8, 2)]
    public void AStep_CopiesWholeFilesUpToItsBudget(long bytesPerStep, int steps)
    {
        var results = new List<DownloadResult>();
        _service.BytesPerStep = bytesPerStep;

        _service.Start("key", "qev-data", Folder, results.Add);
        // Stops one step short of the expected end to show that it does not come early; for a
        // single step this advances by zero.
        _loop.Advance(10 * (steps - 1));
        Assert.Empty(results);
        _loop.Advance(10);

        Assert.Single(results);
    }

    [Fact]
    public void ASecondDownloadOfTheSameFiles_EndsAsUnchanged()
    {
        var results = new List<DownloadResult>();

        _service.Start("key", "qev-data", Folder, results.Add);
        // Ten steps, more than two files can need under any budget.
        _loop.Advance(100);
        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        Assert.Equal([DownloadResult.Done, DownloadResult.Unchanged], results.Select(r => r.Code));
    }

    [Fact]
    public void ASecondDownloadOfTheSameFiles_EndsInItsFirstStep_WhateverTheBudget()
    {
        var results = new List<DownloadResult>();
        _service.BytesPerStep = 1;
        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        _service.Start("key", "qev-data", Folder, results.Add);
        // A single step with a budget of 1 is enough, because files found unchanged are not
        // charged against the budget.
        _loop.Advance(10);

        Assert.Equal([DownloadResult.Done, DownloadResult.Unchanged], results.Select(r => r.Code));
        // Files left in place still count as downloaded, so the total reaches 26 with nothing
        // copied.
        Assert.Equal(26, _service.Progress.DownloadedBytes);
    }

    // A copy keeps its source's write time: one changed since, in size or only in its time, is copied again.
    [Theory]
    [InlineData("<items></items>")]
    [InlineData("<ITEMS/>")]
    public void ACopyChangedInPlace_IsDownloadedAgain(string text)
    {
        var results = new List<DownloadResult>();
        var copy = Path.Combine(Folder, "qev-data", "Latest", "BaseData", "ItemList.xml");
        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        File.WriteAllText(copy, text);
        // The second text has the same 8 bytes in length as the original, so only the time gives
        // it away; five seconds more keep it apart even where the file system stores times
        // coarsely.
        File.SetLastWriteTimeUtc(copy, File.GetLastWriteTimeUtc(copy).AddSeconds(5));
        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        Assert.Equal([DownloadResult.Done, DownloadResult.Done], results.Select(r => r.Code));
        Assert.Equal("<items/>", File.ReadAllText(copy));
    }

    [Fact]
    public void ASourceChangedSinceTheLastDownload_IsCopiedAgain()
    {
        var results = new List<DownloadResult>();
        var source = Path.Combine(_root, "source", "BaseData", "ItemList.xml");
        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        File.WriteAllText(source, "<ITEMS/>");
        // Again the length stays at 8, so the moved time is what makes the service look at the
        // file.
        File.SetLastWriteTimeUtc(source, File.GetLastWriteTimeUtc(source).AddSeconds(5));
        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        Assert.Equal([DownloadResult.Done, DownloadResult.Done], results.Select(r => r.Code));
        Assert.Equal("<ITEMS/>", File.ReadAllText(Path.Combine(Folder, "qev-data", "Latest", "BaseData", "ItemList.xml")));
    }

    [Fact]
    public void ACopyOfAnotherTimeWithTheSameBytes_IsLeftInPlace_AndTakesTheSourcesTime()
    {
        var results = new List<DownloadResult>();
        var copy = Path.Combine(Folder, "qev-data", "Latest", "PointList.xml");
        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        // The time differs but the bytes do not: the service has to compare contents before it
        // decides, and then sets the time right without counting a copy.
        File.SetLastWriteTimeUtc(copy, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        Assert.Equal([DownloadResult.Done, DownloadResult.Unchanged], results.Select(r => r.Code));
        Assert.Equal(File.GetLastWriteTimeUtc(Path.Combine(_root, "source", "PointList.xml")), File.GetLastWriteTimeUtc(copy));
    }

    [Fact]
    public void AWrittenFile_IsDownloadedInPlaceOfTheFoldersOne_AndOnlyAgainWhenItsBytesChange()
    {
        var results = new List<DownloadResult>();
        var copy = Path.Combine(Folder, "qev-data", "Latest", "BaseData", "ItemList.xml");
        // A new service for each download shares only the scheduler and the target folder, so
        // Unchanged can come only from the copies on disk and not from anything remembered.
        LocalDownloadService Service(string text) => new(_loop, new Dictionary<string, DownloadSource>
        {
            ["qev-data"] = new(Path.Combine(_root, "source"), [".xml"]) { Written = new Dictionary<string, byte[]> { ["BaseData/ItemList.xml"] = System.Text.Encoding.UTF8.GetBytes(text) } },
        });

        Service("<made/>").Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);
        // Read now, because the third download overwrites this copy.
        var first = File.ReadAllText(copy);
        Service("<made/>").Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);
        Service("<made again/>").Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        Assert.Equal("<made/>", first);
        Assert.Equal([DownloadResult.Done, DownloadResult.Unchanged, DownloadResult.Done], results.Select(r => r.Code));
        Assert.Equal("<made again/>", File.ReadAllText(copy));
    }

    [Fact]
    public void AFailureTheTestAsksFor_EndsTheNextDownloadAfterItsFirstFile_AndOnlyThatOne()
    {
        var results = new List<DownloadResult>();
        _service.FailNextWith(new DownloadResult(404, "Not found."));

        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);
        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(100);

        // The second download ends as Done and not Unchanged, since the failed one stopped before
        // the second file was copied.
        Assert.Equal([new DownloadResult(404, "Not found."), new DownloadResult(DownloadResult.Done, "SUCCESS")], results);
    }

    [Fact]
    public void AStalledDownload_MakesNoProgress_UntilReleased()
    {
        var results = new List<DownloadResult>();
        _service.Stalled = true;

        _service.Start("key", "qev-data", Folder, results.Add);
        _loop.Advance(1000);
        Assert.Empty(results);
        Assert.Equal(0, _service.Progress.DownloadedBytes);

        // No second Start is made: the stalled download itself carries on when released.
        _service.Stalled = false;
        _loop.Advance(100);
        Assert.Single(results);
    }

    [Fact]
    public void AnUnknownService_Fails()
    {
        DownloadResult? result = null;

        // An unknown name is reported through the callback as a failed result, not thrown from
        // Start.
        _service.Start("key", "qev-locale", Folder, r => result = r);
        _loop.Advance(100);

        Assert.Equal(DownloadResult.Failed, result?.Code);
        Assert.False(result!.IsSuccess);
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Compares the file lists entry by entry and in order, so two separately built lists with
    /// equal entries match; the percentage must be exactly equal.
    /// </summary>
    private sealed class ProgressComparer : IEqualityComparer<DownloadProgress>
    {
        public bool Equals(DownloadProgress? x, DownloadProgress? y) =>
            x is not null && y is not null && x.IsComplete == y.IsComplete && x.Percentage == y.Percentage
            && x.TotalBytes == y.TotalBytes && x.DownloadedBytes == y.DownloadedBytes && x.Files.SequenceEqual(y.Files);

        /// <summary>
        /// A constant keeps the rule that equal objects have equal hashes; the assertion decides by
        /// Equals.
        /// </summary>
        public int GetHashCode(DownloadProgress obj) => 0;
    }
}
