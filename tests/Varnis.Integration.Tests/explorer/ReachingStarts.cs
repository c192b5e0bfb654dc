using System.Globalization;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// Which starts reached each window, counted over runs: how many runs each start explored to its end, and in how many
/// of them it reached each window. The record is kept in the machine's temporary folder, so that the runs of every
/// clone and build on the machine add to it, a fresh clone's first run included: a window that a run misses is then
/// named with the starts that reached it on the earlier runs, which says which start reaches it unreliably. The
/// record only words a failure; no test passes or fails by it.
/// </summary>
public sealed class ReachingStarts
{
    private const string RunLine = "run";
    private const string ReachLine = "reach";

    private readonly Dictionary<string, int> _runs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, int>> _reached = new(StringComparer.Ordinal);

    /// <summary>Where the runs on this machine keep their record.</summary>
    public static string RecordPath { get; } = Path.Combine(Path.GetTempPath(), "varnis-explorer-reaching-starts.txt");

    /// <summary>One run: the explorations that went to their end (one that ended early says nothing of what its start reaches).</summary>
    public static ReachingStarts Of(IEnumerable<(string Start, IEnumerable<string> Windows)> explored)
    {
        ArgumentNullException.ThrowIfNull(explored);
        var run = new ReachingStarts();
        foreach (var (start, windows) in explored)
        {
            run.Count(start, 1, windows.Select(static window => (window, 1)));
        }

        return run;
    }

    /// <summary>The record at <paramref name="path"/>; an empty one when there is none or a line of it cannot be read.</summary>
    public static ReachingStarts Read(string path)
    {
        var record = new ReachingStarts();
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (IOException)
        {
            return record;
        }

        foreach (var line in lines)
        {
            var fields = line.Split('\t');
            if (fields is [RunLine, var start, var runs] && Whole(runs) is { } count)
            {
                record.Count(start, count, []);
            }
            else if (fields is [ReachLine, var window, var by, var reached] && Whole(reached) is { } times)
            {
                record.Count(by, 0, [(window, times)]);
            }
            else
            {
                return new ReachingStarts();
            }
        }

        return record;
    }

    /// <summary>Adds the counts of another record (this run's) to these.</summary>
    public void Add(ReachingStarts other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var (start, runs) in other._runs)
        {
            Count(start, runs, []);
        }

        foreach (var (window, starts) in other._reached)
        {
            foreach (var (start, times) in starts)
            {
                Count(start, 0, [(window, times)]);
            }
        }
    }

    /// <summary>
    /// Writes the record whole to a file beside <paramref name="path"/> first, then puts it in its place: a run that
    /// stops halfway leaves the earlier record, and two runs that end together keep one of theirs.
    /// </summary>
    public void Write(string path)
    {
        var lines = _runs.OrderBy(static pair => pair.Key, StringComparer.Ordinal).Select(static pair => string.Join('\t', RunLine, pair.Key, Text(pair.Value)))
            .Concat(_reached.OrderBy(static pair => pair.Key, StringComparer.Ordinal).SelectMany(static pair => pair.Value.OrderBy(static s => s.Key, StringComparer.Ordinal)
                .Select(s => string.Join('\t', ReachLine, pair.Key, s.Key, Text(s.Value)))));
        var written = $"{path}.{Environment.ProcessId}";
        File.WriteAllLines(written, lines);
        File.Move(written, path, overwrite: true);
    }

    /// <summary>The starts that reached the window, each with in how many of its runs.</summary>
    public string Reaching(string window) =>
        _reached.TryGetValue(window, out var starts)
            ? string.Join(", ", starts.OrderBy(static s => s.Key, StringComparer.Ordinal).Select(s => $"{s.Key} ({s.Value} of {_runs.GetValueOrDefault(s.Key)} runs)"))
            : "no start";

    /// <summary>Each window that a start reached on some of its runs but not on all, with that start and its count.</summary>
    public IEnumerable<string> OnSomeRunsOnly() =>
        from window in _reached.OrderBy(static pair => pair.Key, StringComparer.Ordinal)
        from start in window.Value.OrderBy(static s => s.Key, StringComparer.Ordinal)
        where start.Value < _runs.GetValueOrDefault(start.Key)
        select $"{window.Key} from {start.Key} ({start.Value} of {_runs[start.Key]} runs)";

    private void Count(string start, int runs, IEnumerable<(string Window, int Times)> reached)
    {
        _runs[start] = _runs.GetValueOrDefault(start) + runs;
        foreach (var (window, times) in reached)
        {
            var starts = _reached.TryGetValue(window, out var known) ? known : _reached[window] = new Dictionary<string, int>(StringComparer.Ordinal);
            starts[start] = starts.GetValueOrDefault(start) + times;
        }
    }

    private static int? Whole(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
