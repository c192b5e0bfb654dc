/// <summary>The built-in battle set-ups for trying out fights.</summary>
public static class BattleTestCaseData
{
    /// <summary>
    /// Arguments run unit key, tile index, level: AddMy(101, 43, 1) puts unit 101 on tile 43 at
    /// level 1.
    /// </summary>
    public static readonly BattleTestCase[] TestCases =
    [
        BattleTestCase.Add("STEP_0").AddMy(101, 43, 1).AddMy(112, 32, 1).AddEnemy(123, 33, 1).AddEnemy(201, 34, 1),
        BattleTestCase.Add("STEP_1").AddMy(101, 20, 1).AddMy(112, 30, 1).AddEnemy(123, 28, 1).AddEnemy(201, 37, 1),
        BattleTestCase.Add("울라프 vs 볼그").AddMy(101, 30, 1).AddEnemy(201, 39, 1),
    ];
}
