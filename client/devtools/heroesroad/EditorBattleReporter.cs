/*
 * Rebuilds per-phase battle data from the log lines of a battle. WriteLine formats each call,
 * recognises marker lines by the finished text and takes the numbers from the raw arguments, so
 * both the wording and the argument order are a contract with the writer. A phase start or the end
 * of all phases sets currentPhase, under which the lines that follow are filed. The end line has
 * to come before the Final State lines, because it replaces the end values of phase 99.
 */
using System.Globalization;
using Core;
using Varnis.Shared.Battle;

namespace Varnis.Client.Prototype;

/// <summary>
/// Keeps what the battle resolver writes: every line, the lines of each phase, and each actor's vitality at the
/// start and end of every phase. The lines after the last phase are kept as phase 99.
/// </summary>
public sealed class EditorBattleReporter : IReporter
{
    public const int FinalPhase = 99;

    private const string PhaseStart = "!@ [BATTLE]";
    private const string PhaseStartEnd = "Phase> START";
    private const string AllPhaseEnd = "!@ [BATTLE] All Phase END";
    private const string PhaseLine = "!@";
    private const string PhaseBegin = "$! OnPhaseBegin";
    private const string PhaseEnd = "$! OnPhaseEnd";
    private const string FinalState = "!@ Final State";

    private readonly List<string> _logTexts = [];

#pragma warning disable SA1307, SA1401, IDE1006 // the field name is the one the tools have always used
    public int currentPhase;
#pragma warning restore SA1307, SA1401, IDE1006

    public IReadOnlyList<string> Logs => _logTexts;

    public Dictionary<int, List<string>> LogsByPhase { get; } = [];

    public Dictionary<int, Dictionary<(long DivisionId, BattleActorType ActorType), long>> PhaseBeginHitPoints { get; } = [];

    public Dictionary<int, Dictionary<(long DivisionId, BattleActorType ActorType), long>> PhaseEndHitPoints { get; } = [];

    public Dictionary<(long DivisionId, BattleActorType ActorType), long> MaxHitPoints { get; } = [];

    public void WriteLine(LogType t, string fmt, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(fmt);
        var line = string.Format(CultureInfo.InvariantCulture, fmt, args);
        _logTexts.Add(line);
        // The closing line begins with the same prefix as a phase start, so the ending of the text
        // is what tells them apart.
        if (line.StartsWith(PhaseStart, StringComparison.Ordinal) && line.EndsWith(PhaseStartEnd, StringComparison.Ordinal))
        {
            currentPhase = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
            Renew(LogsByPhase, currentPhase);
            Renew(PhaseBeginHitPoints, currentPhase);
            // End values already held under this number are kept, while the logs and begin values
            // are replaced.
            PhaseEndHitPoints.TryAdd(currentPhase, []);
        }
        else if (line.StartsWith(AllPhaseEnd, StringComparison.Ordinal))
        {
            currentPhase = FinalPhase;
            Renew(LogsByPhase, FinalPhase);
            Renew(PhaseEndHitPoints, FinalPhase);
            PhaseBeginHitPoints.TryAdd(FinalPhase, []);
        }

        // Before the first phase a line goes into Logs only. The check follows the marker tests,
        // so the line that starts phase 1 is itself the first entry of that phase.
        if (currentPhase < 1)
        {
            return;
        }

        // Only lines with this prefix are filed by phase; the $! vitality lines stay in Logs
        // alone.
        if (line.StartsWith(PhaseLine, StringComparison.Ordinal))
        {
            At(LogsByPhase, currentPhase).Add(line);
        }

        if (line.StartsWith(PhaseBegin, StringComparison.Ordinal))
        {
            At(PhaseBeginHitPoints, currentPhase)[Key(args)] = Vitality(args[2]);
        }
        else if (line.StartsWith(PhaseEnd, StringComparison.Ordinal))
        {
            At(PhaseEndHitPoints, currentPhase)[Key(args)] = Vitality(args[2]);
        }
        else if (line.StartsWith(FinalState, StringComparison.Ordinal))
        {
            var key = Key(args);
            // Argument 3 is both the begin value of phase 99 and the maximum, argument 2 the end
            // value: with 40 and 100 as arguments 2 and 3, the phase runs from 100 to 40. The
            // first maximum seen for a key is kept.
            At(PhaseBeginHitPoints, FinalPhase)[key] = Vitality(args[3]);
            At(PhaseEndHitPoints, FinalPhase)[key] = Vitality(args[2]);
            MaxHitPoints.TryAdd(key, Vitality(args[3]));
        }
    }

    /// <summary>
    /// The second argument is unboxed, so it has to be the enum value itself, not its name as text.
    /// </summary>
    private static (long, BattleActorType) Key(object?[] args) =>
        (Convert.ToInt64(args[0], CultureInfo.InvariantCulture), (BattleActorType)args[1]!);

    // The resolver writes vitality as a floating-point number; the fraction is dropped.
    private static long Vitality(object? value) => (long)Convert.ToDouble(value, CultureInfo.InvariantCulture);

    private static T At<T>(Dictionary<int, T> map, int phase)
        where T : new()
    {
        if (!map.TryGetValue(phase, out var entry))
        {
            entry = new T();
            map.Add(phase, entry);
        }

        return entry;
    }

    private static void Renew<T>(Dictionary<int, T> map, int phase)
        where T : new()
    {
        map[phase] = new T();
    }
}
