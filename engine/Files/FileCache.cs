using System.Collections.Concurrent;

namespace Engine.Files;

/// <summary>
/// What was made from files (a decoded picture, the bytes read), kept for the life of the process so that a file is
/// not read again while its size and write time stay as they were. A file written too recently is not kept (see
/// <see cref="FileStamp.IsSettled"/>).
/// </summary>
public sealed class FileCache<T>
    where T : class
{
    private readonly ConcurrentDictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly TimeProvider _clock;

    /// <param name="clock">The wall clock that file write times are compared with; the system's unless a test sets one.</param>
    public FileCache(TimeProvider? clock = null) => _clock = clock ?? TimeProvider.System;

    /// <summary>
    /// The value made from the file at the full <paramref name="path"/>, or null when there is no such file. What
    /// <paramref name="make"/> throws reaches the caller, and nothing is kept.
    /// </summary>
    public T? Get(string path, Func<string, T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var now = _clock.GetUtcNow().UtcDateTime;
        if (!FileStamp.TryRead(path, out var stamp))
        {
            _entries.TryRemove(path, out _);
            return null;
        }

        if (_entries.TryGetValue(path, out var entry) && entry.Stamp == stamp)
        {
            return entry.Value;
        }

        var value = make(path);
        if (FileStamp.IsSettled(stamp.LastWriteTimeUtc, now))
        {
            _entries[path] = new Entry(stamp, value);
        }
        else
        {
            _entries.TryRemove(path, out _);
        }

        return value;
    }

    private sealed record Entry(FileStamp Stamp, T Value);
}
