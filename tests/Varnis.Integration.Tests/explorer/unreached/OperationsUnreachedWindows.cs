namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the secret operations, the world boss and the hunts that the explorations do not reach, each with the reason.</summary>
internal static class OperationsUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("a world boss reward, opened by a reward record given for the world boss: the stand-in world gives none (its parties fight the boss's minions, whose rewards are given for the minion)", ["BossMonsterAReward"]),
            new("the monster battle's troop bars, the hunting combo panel and its named-monster notice: no caller opens them or reports monster battles, kills and combo ends to them", ["MonsterBattleStatus", "HuntingCombo", "TakenNamed"]),
        ];
}
