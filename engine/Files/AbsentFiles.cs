using System.Collections.Concurrent;

namespace Engine.Files;

/// <summary>
/// Files found absent, remembered per folder for the life of the process while the folder keeps its write time: a
/// file made, removed or renamed in a folder changes that time, so one look at the folder answers for every name
/// found absent in it before. A folder written too recently remembers nothing (see <see cref="FileStamp.IsSettled"/>).
/// </summary>
public sealed class AbsentFiles
{
    private readonly ConcurrentDictionary<string, FolderAbsences> _folders = new(StringComparer.Ordinal);

    /// <summary>The absences of the folder at the full path <paramref name="folder"/> as it is now; null when there is no such folder.</summary>
    public FolderAbsences? Look(string folder)
    {
        var now = DateTime.UtcNow;
        var info = new DirectoryInfo(folder);
        if (!info.Exists)
        {
            _folders.TryRemove(folder, out _);
            return null;
        }

        var writeTime = info.LastWriteTimeUtc;
        if (_folders.TryGetValue(folder, out var known) && known.WriteTimeUtc == writeTime)
        {
            return known;
        }

        var settled = FileStamp.IsSettled(writeTime, now);
        var absences = new FolderAbsences(writeTime, settled);
        if (settled)
        {
            _folders[folder] = absences;
        }
        else
        {
            _folders.TryRemove(folder, out _);
        }

        return absences;
    }
}
