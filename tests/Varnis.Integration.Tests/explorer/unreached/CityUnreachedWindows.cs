namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the city's buildings and troops (menus, icons, level-ups, jobs) that the explorations do not reach, each with the reason.</summary>
internal static class CityUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the crosses over the hospital's objects: no control or event of the game opens them", ["SanctuaryGreenCross", "SanctuaryRedCross"]),
            new("the level-up window of a building whose tap opens no level-up: a tap on the gambling den or the hall of glory says their content is not ready, and the guardian temple's opens the guardian's own scene, which offers no level-up",
                ["GamblingDen", "HallOfGlory", "GuardianLevelUpPopup"]),
            new("the watchtower's level-up window: the idle watchtower's menu opens it from its level-up button as the other menus do, but where the watchtower stands that button is not the topmost thing at its place on the screen when the explorations take the menu's taps (they press its information and watch, and never its level-up); the city at work's watchtower levels up from the start", ["BuildingUpPopup.Watchtower"]),
            new("the level tag over a building: no control or event of the game opens it, the name tag shows the level", ["BuildingTagLevel"]),
            new("the window of a finished treatment, which opens from the idle hospital's treatment button only while a finished treatment waits: the tap on the hospital that opens its menu collects the finished treatment first, as the icon over it does, so the button then finds none waiting and opens the wounded's choice",
                ["SanctumTreatmentProgressingWindow"]),
            new("the tier upgrade's upgrading window: the game opens it only from the tier comparison, by picking there the tier its barracks is upgrading (or by closing a comparison that the upgrading window opened); the comparison opens only from the tier upgrade window (or from the upgrading window itself), which the training window offers only over an idle barracks, and the upgrade started there closes it and the training window. Only a tier upgrade window left on the return path before the upgrade (by a comparison closed with its close button or left through its list) comes back over the busy barracks, when a resource window opened from the city's resource bar closes: a way through windows closed out of turn, which the explorations do not take", ["TroopTierUpgradeCenterUpgradingWindow"]),
            new("the trade ship's information and level-up windows: the trade ship has no menu, a tap on it presses its reward icon and nothing else (with no reward waiting it opens nothing); the other ways to a level-up window, a research's requirement and the training window's level-up, go to the building they name (not looked into further)", ["BuildingInfo.TradeShip", "BuildingUpPopup.TradeShip"]),
            new("the icons and unlock of locked and spoiled slot groups: the game's data holds the open slot group alone", ["LockedGroupLockIcon", "LockedGroupUnLockEnableIcon", "SpoiledGroupUnlockPopup"]),
            new("the guide's mark over an empty building slot, shown while a quest guide points at one; no sample quest guides to an empty slot", ["QuestGuideIndicator"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["BuildingUpMenu.BlacksmithMenu", "TrapTowerDone"]),
        ];
}
