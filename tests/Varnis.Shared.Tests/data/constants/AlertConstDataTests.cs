/*
 * Checks which alert flag each grade yields, for every function in a table of grade bands. Cases
 * crosses the table with a list of grades and computes the expected flag through Expected, and the
 * theory looks the function up by name and compares. To cover another function, add a row to the
 * table.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Constants;

public sealed class AlertConstDataTests
{
    /// <summary>
    /// The unbroken run from -1 to 9 holds both sides of each band limit, and the int extremes
    /// check the open ends. A limit above 8 would need more grades here.
    /// </summary>
    private static readonly int[] Grades = [int.MinValue, -1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 12, int.MaxValue];

    // Each function's bands: the highest grade of each flag in turn, the last flag open-ended.
    private static readonly (string Name, Func<int, AlertFlagType> Flag, (int UpTo, AlertFlagType Flag)[] Bands, AlertFlagType Top)[] Functions =
    [
        ("Guardian", AlertConstData.AlertGuardianFlag, [(2, AlertFlagType.None), (7, AlertFlagType.Abstract)], AlertFlagType.Precise),
        ("Hero", AlertConstData.AlertHeroFlag, [(1, AlertFlagType.None), (5, AlertFlagType.Abstract)], AlertFlagType.Precise),
        ("Lord", AlertConstData.AlertLordFlag, [(2, AlertFlagType.None)], AlertFlagType.Precise),
        ("LordGear", AlertConstData.AlertLordGearFlag, [(6, AlertFlagType.None)], AlertFlagType.Precise),
        ("Research", AlertConstData.AlertResearchFlag, [(6, AlertFlagType.None)], AlertFlagType.Precise),
        ("Talent", AlertConstData.AlertTalentFlag, [(7, AlertFlagType.None)], AlertFlagType.Precise),
        ("Troop", AlertConstData.AlertTroopFlag, [(3, AlertFlagType.None), (4, AlertFlagType.Abstract), (6, AlertFlagType.Sum)], AlertFlagType.Precise),
        ("AttackPrepareHero", AttackPrepareConstData.AlertHeroFlag, [(1, AlertFlagType.None), (5, AlertFlagType.Abstract)], AlertFlagType.Precise),
    ];

    /// <summary>
    /// Gives 8 functions times 14 grades, 112 cases. Each case carries the function's name, not the
    /// delegate, so the test output shows which function failed.
    /// </summary>
    public static TheoryData<string, int, AlertFlagType> Cases()
    {
        var data = new TheoryData<string, int, AlertFlagType>();
        foreach (var function in Functions)
            foreach (var grade in Grades)
                data.Add(function.Name, grade, Expected(function.Bands, function.Top, grade));
        return data;
    }

    /// <summary>
    /// The first band that reaches the grade wins, so bands must be listed in ascending order. For
    /// Troop, grade 4 passes the limit 3 and stops at 4 with Abstract, 5 gives Sum, and 7 falls
    /// through to Precise.
    /// </summary>
    private static AlertFlagType Expected((int UpTo, AlertFlagType Flag)[] bands, AlertFlagType top, int grade)
    {
        foreach (var band in bands)
            if (grade <= band.UpTo)
                return band.Flag;
        return top;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void GivesTheFlagOfTheGradesBand(string function, int alertGrade, AlertFlagType expected)
    {
        // Single throws on a repeated name, so names in the table must be unique.
        var flag = Functions.Single(f => f.Name == function).Flag;

        Assert.Equal(expected, flag(alertGrade));
    }
}
