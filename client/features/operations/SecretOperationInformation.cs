/*
 * Turns the two levels in a player's record into table rows. The constructor copies the first and
 * last level of both tables, and those copies bound every later lookup. The row properties read
 * the record's level when called, shift it by one for a neighbour, and pass it to Difficulty or
 * Level, which clamp it, fetch the row and warn once when it is missing.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The player's secret operation levels: the operation level, which grows with cleared missions, and the difficulty
/// (limit) level, which a break-through raises. Each level reads its row clamped into the table's first and last rows.
/// </summary>
public sealed class SecretOperationInformation : RecordObject<SecretOperationInformation, SecretOperationInformationDataRecord>
{
    private readonly OnceWarnings _warnings;
    private readonly int _minDifficultyLevel;
    private readonly int _maxDifficultyLevel;
    private readonly int _minOperationLevel;
    private readonly int _maxOperationLevel;

    public SecretOperationInformation(SecretOperationInformationDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _warnings = new OnceWarnings(Logger);
        // The limits are read once here, so a later change in the tables does not reach this
        // object.
        _maxDifficultyLevel = SecretOperationTables.MaxDifficultyLevel;
        _minDifficultyLevel = SecretOperationTables.MinDifficultyLevel;
        _maxOperationLevel = SecretOperationTables.MaxOperationLevel;
        _minOperationLevel = SecretOperationTables.MinOperationLevel;
    }

    public int MinDifficultyLevel => _minDifficultyLevel;

    public int MaxDifficultyLevel => _maxDifficultyLevel;

    public int MinOperationLevel => _minOperationLevel;

    public int MaxOperationLevel => _maxOperationLevel;

    public SecretOperationDifficultyData? DifficultyLevelData => Difficulty(Record.DifficultyLevel);

    /// <summary>
    /// At the last level this gives that same last row, not null, so check
    /// MaxDifficultyLevelReached to tell whether a higher one exists.
    /// </summary>
    public SecretOperationDifficultyData? NextDifficultyLevelData => Difficulty(Record.DifficultyLevel + 1);

    public SecretOperationDifficultyData? PreviousDifficultyLevelData => Difficulty(Record.DifficultyLevel - 1);

    public SecretOperationLevelData? OperationLevelData => Level(Record.OperationLevel);

    public SecretOperationLevelData? NextOperationLevelData => Level(Record.OperationLevel + 1);

    public SecretOperationLevelData? PreviousOperationLevelData => Level(Record.OperationLevel - 1);

    /// <summary>
    /// Uses the found row's level, or the record's own when the row is missing. A level past the
    /// end counts as reached: with a maximum of 30, 31 is cut to 30.
    /// </summary>
    public bool MaxDifficultyLevelReached => Math.Min(DifficultyLevelData?.Level ?? Record.DifficultyLevel, MaxDifficultyLevel) >= MaxDifficultyLevel;

    public bool MaxOperationLevelReached => Math.Min(Record.OperationLevel, MaxOperationLevel) >= MaxOperationLevel;

    private SecretOperationDifficultyData? Difficulty(int level)
    {
        var clamped = Math.Max(MinDifficultyLevel, Math.Min(level, MaxDifficultyLevel));
        var row = SecretOperationTables.Difficulty(clamped);
        if (row is null)
        {
            _warnings.Missing(nameof(SecretOperationDifficultyData), clamped);
        }

        return row;
    }

    private SecretOperationLevelData? Level(int level)
    {
        // With limits 1 and 30, level 0 reads row 1 and level 31 reads row 30.
        var clamped = Math.Max(MinOperationLevel, Math.Min(level, MaxOperationLevel));
        var row = SecretOperationTables.Level(clamped);
        if (row is null)
        {
            _warnings.Missing(nameof(SecretOperationLevelData), clamped);
        }

        return row;
    }
}
