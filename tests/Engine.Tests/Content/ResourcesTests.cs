/*
 * Covers how a load turns a path into an asset: the path is normalised or refused first, then
 * providers are asked from the newest to the oldest until one has an asset of the requested type.
 * Fake providers record the paths they were asked, which shows not only the result but who was
 * consulted. Asynchronous loads finish only when the main loop is drained, so those tests drain
 * until the operation is done before they read its result. Log captures check how misses, refusals
 * and failures are reported.
 */
using Engine.Diagnostics;
using Engine.Content;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.Threading;

namespace Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The paths mix rooted, drive, share and parent forms with blank ones and a null character,
    /// using both kinds of slash.
    /// </summary>
    public static TheoryData<string> RefusedPaths =>
    [
        "",
        "   ",
        "/etc/passwd",
        "\\etc\\passwd",
        "C:\\Windows\\win.ini",
        "c:relative",
        "\\\\server\\share\\file",
        "../secret",
        "ui/../../secret",
        "ui\\..\\..\\secret",
        "ui/ .. /secret",
        "ui/..",
        "ui/a\0b",
        "file:stream",
    ];

    [Theory]
    [InlineData("ui/prefabs/popup", "ui/prefabs/popup")]
    [InlineData("ui\\prefabs\\popup", "ui/prefabs/popup")]
    [InlineData("  ui/prefabs/popup  ", "ui/prefabs/popup")]
    [InlineData("ui//prefabs/./popup/", "ui/prefabs/popup")]
    [InlineData("./ui/prefabs/popup", "ui/prefabs/popup")]
    public void Load_NormalisesThePathBeforeAskingProviders(string given, string asked)
    {
        // The provider knows only the normal form, so passing the path on as given would find
        // nothing.
        var provider = new FakeProvider((asked, "found"));
        Resources.AddProvider(provider);

        Assert.Equal("found", Resources.Load<string>(given));
        Assert.Equal([asked], provider.Requests);
    }

    [Theory]
    [MemberData(nameof(RefusedPaths))]
    public void Load_RefusesPathsThatCouldLeaveTheRoot_AndLogsThem(string path)
    {
        // The provider would serve this very path, so a null result can only come from the
        // refusal, and the empty request list shows it was never asked.
        var provider = new FakeProvider((path, "found"));
        Resources.AddProvider(provider);
        using var log = new LogCapture();

        Assert.Null(Resources.Load<string>(path));
        Assert.Empty(provider.Requests);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("Resource path refused", StringComparison.Ordinal));
    }

    [Fact]
    public void Load_AsksNewestProviderFirst_AndMatchesTheRequestedType()
    {
        var older = new FakeProvider(("a", "older"), ("b", "older b"));
        // The newer provider holds a number under "b", so a request for a string has to pass it by
        // and reach the older one.
        var newer = new FakeProvider(("a", "newer"), ("b", 42));
        Resources.AddProvider(older);
        Resources.AddProvider(newer);

        Assert.Equal("newer", Resources.Load<string>("a"));
        Assert.Equal("older b", Resources.Load<string>("b"));
        Assert.True(Resources.RemoveProvider(newer));
        Assert.Equal("older", Resources.Load<string>("a"));
        // A provider that is already gone gives false and no exception.
        Assert.False(Resources.RemoveProvider(newer));
    }

    [Fact]
    public void Load_OfAMissingPath_GivesNullAndLogsTheMiss()
    {
        using var log = new LogCapture();

        Assert.Null(Resources.Load<TextAsset>("no/such/resource"));
        Assert.True(log.Has(LogLevel.Warning, "Resource not found: \"no/such/resource\""));
    }

    [Fact]
    public void Load_OfAMissingPath_ForACallerThatReportsItself_LogsNothing()
    {
        using var log = new LogCapture();

        Assert.Null(Resources.Load<TextAsset>("no/such/resource", warnWhenMissing: false));
        // The flag has to travel with the operation, since the miss is only found out later, on
        // the main loop.
        var load = Resources.LoadAsync<TextAsset>("no/such/resource", warnWhenMissing: false);

        Assert.True(MainLoop.DrainUntil(() => load.IsDone));
        Assert.Null(load.Result);
        Assert.False(log.Has(LogLevel.Warning, "Resource not found"));
    }

    [Fact]
    public void Load_WhenAProviderThrows_LogsItAndAsksTheNext()
    {
        var healthy = new FakeProvider(("a", "healthy"));
        var failing = new FakeProvider { Failure = new InvalidOperationException("broken provider") };
        Resources.AddProvider(healthy);
        // Added last so that it is asked first; the other way round the healthy provider would
        // answer and the failure would never happen.
        Resources.AddProvider(failing);
        using var log = new LogCapture();

        Assert.Equal("healthy", Resources.Load<string>("a"));
        Assert.True(log.Has(LogLevel.Exception, "broken provider"));
    }

    [Fact]
    public void LoadAsync_CompletesOnTheMainLoop_NotInsideTheCall()
    {
        var provider = new FakeProvider(("a", "found"));
        Resources.AddProvider(provider);

        var operation = Resources.LoadAsync<string>("a");
        string? completedWith = null;
        // Attaching the handler after the call is in time, because the operation cannot complete
        // before the loop is drained.
        operation.Completed += _ => completedWith = operation.Result;

        Assert.False(operation.IsDone);
        Assert.Empty(provider.Requests);
        Assert.True(MainLoop.DrainUntil(() => operation.IsDone));
        Assert.Equal("found", completedWith);
        // A provider that is not concurrent is asked on the thread that drains the loop, here the
        // test's own.
        Assert.Equal([Environment.CurrentManagedThreadId], provider.Threads);
    }

    [Fact]
    public void LoadAsync_RunsAConcurrentProviderAsAJob_ThenFallsBackToTheNextProvider()
    {
        var mainOnly = new FakeProvider(("a", "from main-loop provider"));
        var concurrent = new ConcurrentFakeProvider(("b", "from worker provider"));
        Resources.AddProvider(mainOnly);
        Resources.AddProvider(concurrent);
        var jobs = new CountingJobRunner();
        // Set before the loads start, so that both of their jobs are counted.
        Jobs.Runner = jobs;

        var fromWorker = Resources.LoadAsync<string>("b");
        var fallenBack = Resources.LoadAsync<string>("a");

        Assert.True(MainLoop.DrainUntil(() => fromWorker.IsDone && fallenBack.IsDone));
        Assert.Equal("from worker provider", fromWorker.Result);
        Assert.Equal("from main-loop provider", fallenBack.Result);
        // The concurrent provider is the newest, so each load asks it first in a job of its own.
        // The first job finds "b"; the second misses "a", and the older provider is then asked
        // without a third job.
        Assert.Equal(2, jobs.Runs);
        Assert.Equal(["b", "a"], concurrent.Requests);
        Assert.Equal(["a"], mainOnly.Requests);
    }

    [Theory]
    [InlineData("no/such/resource")]
    [InlineData("../outside")]
    public void LoadAsync_OfAMissingOrRefusedPath_CompletesWithNullAndLogs(string path)
    {
        using var log = new LogCapture();

        var operation = Resources.LoadAsync<TextAsset>(path);

        Assert.True(MainLoop.DrainUntil(() => operation.IsDone));
        Assert.Null(operation.Result);
        // The "or" belongs to the level pattern, so the path must appear in the text at either
        // level.
        Assert.Contains(log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error && e.Text.Contains(path, StringComparison.Ordinal));
    }

    public void Dispose() => _host.Dispose();

    private sealed class CountingJobRunner : IJobRunner
    {
        public int Runs { get; private set; }

        /// <summary>
        /// Runs the job at once on the calling thread, so the counter and the fakes' plain lists
        /// need no locking.
        /// </summary>
        public void Run(Action job)
        {
            Runs++;
            job();
        }
    }
}
