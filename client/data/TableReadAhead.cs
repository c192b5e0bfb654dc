using System.Collections.Concurrent;
using Engine.Threading;

namespace Varnis.Client;

/// <summary>
/// The rows of the downloaded tables read ahead, one table after another on one worker, from the copies that a
/// start finds in the data folder before its download runs: a later start's download leaves them as they are, and
/// its data build then takes the rows read ahead instead of reading them again. Rows are given only for the same
/// bytes as were read ahead, once; a table not read yet, changed since or read ahead in vain is read by the build.
/// </summary>
public sealed class TableReadAhead
{
    private readonly List<(string Path, string File, Func<byte[], object> Read)> _tables = [];
    private readonly ConcurrentDictionary<string, (byte[] Bytes, object Rows)> _read = new(StringComparer.Ordinal);
    private int _started;

    /// <summary>Tables read ahead so far and not yet taken.</summary>
    public int Count => _read.Count;

    /// <summary>Names a table to read ahead from <paramref name="file"/>, before <see cref="Start"/>.</summary>
    public void Add(string path, string file, Func<byte[], object> read)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(read);
        if (Volatile.Read(ref _started) != 0)
        {
            throw new InvalidOperationException("The tables to read ahead are named before the reading starts.");
        }

        _tables.Add((path, file, read));
    }

    /// <summary>Reads the named tables on one job; a second call does nothing.</summary>
    public void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0 && _tables.Count > 0)
        {
            Jobs.Run(ReadAll);
        }
    }

    /// <summary>The rows read ahead for <paramref name="path"/> from these very bytes, taken once; null otherwise.</summary>
    public object? Take(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return _read.TryRemove(path, out var read) && read.Bytes.AsSpan().SequenceEqual(bytes) ? read.Rows : null;
    }

    // A table that cannot be read here (missing, unreadable, malformed) is left to the build, which reports it.
    private void ReadAll()
    {
        foreach (var (path, file, read) in _tables)
        {
            try
            {
                var bytes = File.ReadAllBytes(file);
                _read[path] = (bytes, read(bytes));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
            {
            }
        }
    }
}
