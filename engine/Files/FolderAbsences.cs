using System.Collections.Concurrent;

namespace Engine.Files;

/// <summary>The names found absent from one folder since it took its present write time (see <see cref="AbsentFiles"/>).</summary>
public sealed class FolderAbsences
{
    // Null while the folder's write time is too recent to vouch for anything.
    private readonly ConcurrentDictionary<string, byte>? _names;

    internal FolderAbsences(DateTime writeTimeUtc, bool remembers)
    {
        WriteTimeUtc = writeTimeUtc;
        _names = remembers ? new ConcurrentDictionary<string, byte>(StringComparer.Ordinal) : null;
    }

    internal DateTime WriteTimeUtc { get; }

    public bool IsKnownAbsent(string name) => _names?.ContainsKey(name) == true;

    /// <summary>Records that no file of that name was found in the folder.</summary>
    public void Absent(string name) => _names?.TryAdd(name, 0);
}
