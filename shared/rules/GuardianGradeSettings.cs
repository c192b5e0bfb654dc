using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The grade rules of guardian skills from the lord settings: the top grade, the item and amount that buy each
/// grade and each grade's power. Every array is numbered from grade 1 by position; cost keys and amounts pair up to
/// the shorter of the two, so a grade beyond them has no cost and cannot be bought.
/// </summary>
public sealed class GuardianGradeSettings
{
    private readonly long[] _costKeys;
    private readonly int[] _costAmounts;
    private readonly long[]? _powers;

    public GuardianGradeSettings(int maxGrade, long[]? costKeys, int[]? costAmounts, long[]? powers)
    {
        MaxGrade = maxGrade;
        _costKeys = costKeys ?? [];
        _costAmounts = costAmounts ?? [];
        _powers = powers;
    }

    /// <summary>The settings read by row name; a missing top-grade row gives top grade 0, so nothing can be graded.</summary>
    public static GuardianGradeSettings From(Func<string, BaseLordSettingsData?> find) => new(
        (int)(find(ItemKey.BaseLordSettings.GuardianSkillGradeMax)?.Value ?? 0),
        find(ItemKey.BaseLordSettings.GuardianSkillGradeCostKeyArray)?.LongArray,
        find(ItemKey.BaseLordSettings.GuardianSkillGradeCostAmountArray)?.IntArray,
        find(ItemKey.BaseLordSettings.GuardianSkillGradePowerArray)?.LongArray);

    public int MaxGrade { get; }

    /// <summary>False when the settings carry no power array.</summary>
    public bool HasPowers => _powers is not null;

    /// <summary>The cost entries in grade order.</summary>
    public IEnumerable<GuardianGradeCost> Costs
    {
        get
        {
            var count = Math.Min(_costKeys.Length, _costAmounts.Length);
            for (var i = 0; i < count; i++)
            {
                yield return new GuardianGradeCost(i + 1, _costKeys[i], _costAmounts[i]);
            }
        }
    }

    /// <summary>The (grade, power) pairs of the power array.</summary>
    public IEnumerable<(int Grade, long Power)> Powers => (_powers ?? []).Select((power, i) => (i + 1, power));

    /// <summary>The cost of reaching <paramref name="grade"/>, or none: at or past the top grade, or beyond the arrays.</summary>
    public GuardianGradeCost? CostOf(int grade) =>
        grade < 1 || grade > MaxGrade || grade > Math.Min(_costKeys.Length, _costAmounts.Length) ? null : new GuardianGradeCost(grade, _costKeys[grade - 1], _costAmounts[grade - 1]);

    /// <summary>The power of a skill at that grade; 0 at grade 0, beyond the array or without one.</summary>
    public long PowerOf(int grade) => _powers is { } powers && grade >= 1 && grade <= powers.Length ? powers[grade - 1] : 0;

    /// <summary>What a reset of a skill at <paramref name="grade"/> gives back: the costs of grades 1 to it.</summary>
    public IEnumerable<GuardianGradeCost> ReturnsOf(int grade) => Costs.Where(cost => cost.Grade <= grade);
}
