/*
 * Checks which scout flag each grade yields, for every function in a table of grade bands. Cases
 * pairs each row with each grade and takes the expected flag from Expected, which reads the bands
 * independently of the tested code. The theory then finds the function by its name and compares
 * the two. A changed threshold in ScoutConstData has to be matched in the table.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Constants;

public sealed class ScoutConstDataTests
{
    /// <summary>
    /// The run from -1 to 12 covers both sides of every limit in the table, the highest being 10,
    /// and the int extremes cover grades far outside it.
    /// </summary>
    private static readonly int[] Grades = [int.MinValue, -1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, int.MaxValue];

    // Each function's bands: the highest grade of each flag in turn, the last flag open-ended.
    private static readonly (string Name, Func<int, ScoutFlagType> Flag, (int UpTo, ScoutFlagType Flag)[] Bands, ScoutFlagType Top)[] Functions =
    [
        ("Castle", ScoutConstData.ScoutCastleFlag, [(0, ScoutFlagType.None), (1, ScoutFlagType.ResourceOnly)], ScoutFlagType.Precise),
        ("Guardian", ScoutConstData.ScoutGuardianFlag, [(2, ScoutFlagType.None), (10, ScoutFlagType.Level)], ScoutFlagType.Precise),
        ("Hero", ScoutConstData.ScoutHeroFlag, [(3, ScoutFlagType.None), (7, ScoutFlagType.Abstract)], ScoutFlagType.Precise),
        ("Lord", ScoutConstData.ScoutLordFlag, [(2, ScoutFlagType.None)], ScoutFlagType.Level),
        ("LordGear", ScoutConstData.ScoutLordGearFlag, [(4, ScoutFlagType.None)], ScoutFlagType.Precise),
        ("LordTalent", ScoutConstData.ScoutLordTalentFlag, [(10, ScoutFlagType.None)], ScoutFlagType.Precise),
        ("Reinforce", ScoutConstData.ScoutReinforceFlag, [(6, ScoutFlagType.None), (9, ScoutFlagType.Abstract)], ScoutFlagType.Precise),
        ("Research", ScoutConstData.ScoutResearchFlag, [(4, ScoutFlagType.None)], ScoutFlagType.Precise),
        ("Trap", ScoutConstData.ScoutTrapFlag, [(1, ScoutFlagType.None), (9, ScoutFlagType.Abstract)], ScoutFlagType.Precise),
        ("Troop", ScoutConstData.ScoutTroopFlag, [(5, ScoutFlagType.None), (8, ScoutFlagType.Abstract)], ScoutFlagType.Precise),
    ];

    /// <summary>
    /// Makes 160 cases from 10 functions and 16 grades.
    /// </summary>
    public static TheoryData<string, int, ScoutFlagType> Cases()
    {
        var data = new TheoryData<string, int, ScoutFlagType>();
        foreach (var function in Functions)
            foreach (var grade in Grades)
                data.Add(function.Name, grade, Expected(function.Bands, function.Top, grade));
        return data;
    }

    /// <summary>
    /// Relies on ascending limits, because the first one not below the grade decides. For Guardian,
    /// grade 2 gives None, 3 to 10 give Level, and 11 matches no band and gets the top flag. The
    /// top is set per row since Lord ends at Level, not Precise.
    /// </summary>
    private static ScoutFlagType Expected((int UpTo, ScoutFlagType Flag)[] bands, ScoutFlagType top, int grade)
    {
        foreach (var band in bands)
            if (grade <= band.UpTo)
                return band.Flag;
        return top;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void GivesTheFlagOfTheGradesBand(string function, int scoutGrade, ScoutFlagType expected)
    {
        // A name that is missing from the table or listed twice fails here with an exception,
        // before any flag is compared.
        var flag = Functions.Single(f => f.Name == function).Flag;

        Assert.Equal(expected, flag(scoutGrade));
    }
}
