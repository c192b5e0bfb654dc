/*
 * Reads files through the engine's asynchronous reader in its two forms: an operation that
 * completes while the main loop is drained, and a callback that receives a FileReadResult. The
 * temporary folder supplies present, missing and unreadable paths, and the host supplies the job
 * runner and main loop.
 */
using Engine.Diagnostics;
using Engine.Files;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.Threading;

namespace Engine.Tests.Files;

public sealed class FileReaderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host = new();

    [Fact]
    public void ReadAllBytesAsync_ReadsAsAJob_AndCompletesOnTheMainLoop()
    {
        var path = _folder.Write("data/Latest/a.xml", [1, 2, 3]);

        var operation = FileReader.ReadAllBytesAsync(path);

        // The main loop has not been drained yet, so the operation is still open even if the bytes
        // are already read.
        Assert.False(operation.IsDone);
        Assert.True(MainLoop.DrainUntil(() => operation.IsDone));
        Assert.Equal([1, 2, 3], operation.Result);
    }

    [Theory]
    [InlineData("missing.xml")]
    [InlineData("no/such/folder/missing.xml")]
    [InlineData("a-folder")]
    public void ReadAllBytesAsync_OfAFileThatCannotBeRead_CompletesWithNull(string name)
    {
        // A path that exists but is a folder fails in another way than a missing file.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "a-folder"));

        var operation = FileReader.ReadAllBytesAsync(Path.Combine(_folder.Path, name));

        Assert.True(MainLoop.DrainUntil(() => operation.IsDone));
        Assert.Null(operation.Result);
    }

    [Theory]
    [InlineData("present.bin", true, false)]
    [InlineData("missing.bin", false, true)]
    [InlineData("a-folder", false, false)]
    public void BeginReadAllBytes_CallsBackOnAWorkerThread_WithAClearResult(string name, bool succeeded, bool missing)
    {
        _folder.Write("present.bin", [7, 8]);
        Directory.CreateDirectory(Path.Combine(_folder.Path, "a-folder"));
        var path = Path.Combine(_folder.Path, name);
        // The callback runs on the job's thread, so a thread pool runner is needed to get one
        // apart from the test's.
        Jobs.Runner = new ThreadPoolJobRunner();
        var mainThread = Environment.CurrentManagedThreadId;
        using var done = new ManualResetEventSlim();
        FileReadResult result = default;
        var callbackThread = 0;

        FileReader.BeginReadAllBytes(path, r =>
        {
            result = r;
            callbackThread = Environment.CurrentManagedThreadId;
            // Set comes last, so both values are written before the waiting test reads them.
            done.Set();
        });

        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(mainThread, callbackThread);
        Assert.Equal(path, result.Path);
        Assert.Equal(succeeded, result.Succeeded);
        // The folder row is neither read nor missing; only Error tells that it failed.
        Assert.Equal(missing, result.IsMissing);
        Assert.Equal(succeeded ? [7, 8] : null, result.Bytes);
        Assert.Equal(succeeded, result.Error is null);
    }

    [Fact]
    public void BeginReadAllBytes_LogsACallbackThatThrows_InsteadOfLettingItEscape()
    {
        using var log = new LogCapture();

        FileReader.BeginReadAllBytes(Path.Combine(_folder.Path, "missing.bin"), _ => throw new InvalidOperationException("handler failed"));

        // Nothing waits here, so the check relies on the host's default runner having finished the
        // job when BeginReadAllBytes returns.
        Assert.True(log.Has(LogLevel.Exception, "handler failed"));
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }
}
