namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the secret operations, the world boss and the hunts that the explorations do not reach, each with the reason.</summary>
internal static class OperationsUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("a world boss reward, opened by the reward records; the explorations fight no boss", ["BossMonsterAReward"]),
            new("the world boss's status popup, the minion's box and description, and the marks over bosses and minions, which their map objects open at the map's nearest zoom only; the map's exploration may not pass one there", ["BossMonsterAProgress", "BossMonsterAMinionOccupierTag", "BossMonsterAMinionRestoreProgress", "BossMonsterAStatusPopup", "BossMonsterAMinionStatusBox", "BossMonsterAMinionInfoPopup", "BossMonsterAPartyButton", "BossMonsterAMinionHeroSquadPopup"]),
            new("the monster battle's troop bars, the hunting combo panel and its named-monster notice: no caller opens them yet or reports monster battles, kills and combo ends to them", ["MonsterBattleStatus", "HuntingCombo", "TakenNamed"]),
            new("shows when the operation level rises while the secret operations' window is open; the level rises with cleared missions' rewards, and the map's exploration clears none (its attack on an operation's monster lies deeper than it goes)", ["SecretOperationLevelResultPopup"]),
        ];
}
