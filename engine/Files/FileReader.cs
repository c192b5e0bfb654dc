using Engine.Diagnostics;
using Engine.Scheduling;
using Engine.Threading;

namespace Engine.Files;

/// <summary>
/// Whole-file reads off the main loop, run through <see cref="Jobs"/>. A missing file is an ordinary answer
/// (no bytes, <see cref="FileReadResult.IsMissing"/>); any other failure is logged as an error. Nothing throws
/// on the worker.
/// </summary>
public static class FileReader
{
    /// <summary>Reads on a worker and completes on the main loop with the bytes, or null when the file could not be read.</summary>
    public static AsyncOperation<byte[]> ReadAllBytesAsync(string path)
    {
        var operation = new AsyncOperation<byte[]>();
        BeginReadAllBytes(path, result => MainThreadQueue.Post(() => operation.Complete(result.Bytes)));
        return operation;
    }

    /// <summary>
    /// Reads on a worker and calls <paramref name="completed"/> there, on the worker thread, for a caller
    /// that hands the result over itself (for instance by setting an event the main loop polls).
    /// An exception thrown by the callback is logged.
    /// </summary>
    public static void BeginReadAllBytes(string path, Action<FileReadResult> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Jobs.Run(() => completed(Read(path)));
    }

    private static FileReadResult Read(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            EngineLog.Error("File read refused: no path given");
            return new FileReadResult(path ?? string.Empty, null, false, "no path given");
        }

        try
        {
            return new FileReadResult(path, File.ReadAllBytes(path), false, null);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return new FileReadResult(path, null, true, "file not found");
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the caller gets its answer: a loader may be waiting on this callback.
            EngineLog.Error($"File read failed: \"{path}\": {exception.Message}");
            return new FileReadResult(path, null, false, exception.Message);
        }
    }
}
