namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the secret operations, the world boss and the hunts that the explorations do not reach, each with the reason.</summary>
internal static class OperationsUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the monster battle's troop bars, the hunting combo panel and its named-monster notice: no caller opens them or reports monster battles, kills and combo ends to them", ["MonsterBattleStatus", "HuntingCombo", "TakenNamed"]),
        ];
}
