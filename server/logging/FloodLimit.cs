/*
 * Counts calls per kind within a clock minute and tells the caller to write, to write a last line,
 * or to skip.
 */
namespace Varnis.StandInServer;

/// <summary>At most <see cref="LinesPerMinute"/> lines of each kind in each minute of the server's clock.</summary>
internal sealed class FloodLimit(TimeProvider time)
{
    public const int LinesPerMinute = 20;

    private readonly object _gate = new();
    private readonly Dictionary<string, (DateTimeOffset Minute, int Written)> _byKind = new(StringComparer.Ordinal);

    public enum Verdict
    {
        Write,
        WriteLast,
        Skip,
    }

    public Verdict Admit(string kind)
    {
        var now = time.GetUtcNow();
        // Cuts the time down to its whole minute: 10:15:42 becomes 10:15:00.
        var minute = new DateTimeOffset(now.Ticks - (now.Ticks % TimeSpan.TicksPerMinute), TimeSpan.Zero);
        lock (_gate)
        {
            var (since, written) = _byKind.GetValueOrDefault(kind);
            if (since != minute)
            {
                written = 0;
            }
            // Skipped lines are counted too, so a kind stays skipped until the minute changes.
            _byKind[kind] = (minute, written + 1);
            // The count excludes this call: 0 to 18 give Write, 19 WriteLast, 20 and above Skip.
            return written switch
            {
                < LinesPerMinute - 1 => Verdict.Write,
                LinesPerMinute - 1 => Verdict.WriteLast,
                _ => Verdict.Skip,
            };
        }
    }
}
