namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the city's buildings and troops (menus, icons, level-ups, jobs) that the explorations do not reach, each with the reason.</summary>
internal static class CityUnreachedWindows
{
    private const string NoWard = "the paid finish and tear-down of a camp and a ward: each lies behind its level-up or tear-down running; the alliance member's level-ups of them are free and end at once, and the city at work's camp runs its first build until the clock moves on";

    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the finish-now windows of a ward's and a food field's running first build: the city at work runs the camp's first build, whose finish-now window is reached, and no world runs a first build of the other two",
                ["MovableHealingWardBuild", "MovableResourceBuild"]),
            new("the crosses over the hospital's objects: no control or event of the game opens them", ["SanctuaryGreenCross", "SanctuaryRedCross"]),
            new("the level-up window of a building whose tap opens no level-up: a tap on the gambling den or the hall of glory says their content is not ready, and the guardian temple's opens the guardian's own scene, which offers no level-up",
                ["GamblingDen", "HallOfGlory", "GuardianLevelUpPopup"]),
            new("the forge's level-up and its menu while it levels up: the forge's idle menu offers the level-up, yet the explorations that meet it (the alliance member's, and the city at work's once the clock has moved on) do not press its level-up button (not looked into further)", ["Blacksmith", "BuildingUpMenu.BlacksmithMenu"]),
            new("the watchtower's level-up window: the explorations that meet the idle watchtower's menu do not press its level-up button, and the city at work's watchtower levels up from the start (not looked into further)", ["BuildingUpPopup.Watchtower"]),
            new("the hall of war's menu while it levels up: the hall of war is locked at the start and unlocked by a tap in the rounds, after which its level-up is not started within them (not looked into further)", ["BuildingUpMenu.HallOfWarMenu"]),
            new("the level tag over a building: no control or event of the game opens it, the name tag shows the level", ["BuildingTagLevel"]),
            new(NoWard, ["MovableHealingWardLevelUpImmediately", "MovableHealingWardTearDown", "MovableMilitaryCampLevelUpImmediately", "MovableMilitaryCampTearDown"]),
            new("the academy's menu while it levels up, which asks for the academy idle: the city at work's academy researches until the clock moves on before the last round, and the other explorations start no level-up of it", ["BuildingUpMenu.AcademyMenu"]),
            new("the running treatment's window and its paid finish: the explorations start a treatment from the hospital's window and reach the hospital's menu while it treats, yet not these (not looked into further)",
                ["SanctumTreatmentProgressingWindow", "TreatmentImmediateCompletePopup"]),
            new("the barracks' paid finish and tier upgrade lie deeper than the explorations go (a barracks, its menu, the training window, then these)", ["TroopTierUpgradeCenterDetailInfoWindow", "TroopTierUpgradeCenterUpgradingWindow"]),
            new("the taking of a matured deposit: the city at work's deposit matures when the clock moves on before the last round, and its progress window's cancel, which the explorations press in an earlier round, may have emptied the vault by then (not looked into further)", ["VaultDepositCompletePopup"]),
            new("the hall of war's information and level-up, behind its menu: in the city at work, whose hall is at level 2, a tap unlocks the hall of war and the next opens its menu, yet the explorer met that menu one tap past another building's unlock, which does not come again, so the menu's buttons are not pressed", ["BuildingInfo.HallOfWar", "BuildingUpPopup.HallOfWar"]),
            new("the trade ship's windows behind its reward, which a tap on the ship collects instead", ["BuildingInfo.TradeShip", "BuildingUpPopup.TradeShip"]),
            new("the icons and unlock of locked and spoiled slot groups; the sample city shows no such group", ["LockedGroupLockIcon", "LockedGroupUnLockEnableIcon", "SpoiledGroupUnlockPopup"]),
            new("the food field's paid finish: the city at work's field levels up for two hours, and its menu's speed-up opens the speed-up window, whose finish button the explorer has pressed once already, on the camp's build from the construction queue", ["MovableResourceLevelUpImmediately"]),
            new("the food field's tear-down's paid finish and the menu of a movable building being torn down: no world tears one down from the start, and the tear-downs the explorations confirm end at once", ["MovableResourceTearDown", "SuperBuildingTearDownMenu"]),
            new("the trading post's list refresh, past the trading post's own window", ["TradingPostListUpdatePopup"]),
            new("the guide's mark over an empty building slot, shown while a quest guide points at one; no sample quest guides to an empty slot", ["QuestGuideIndicator"]),
            new("the trap set-up's finish-now window, opened by the speed-up window's finish button, one window past the trap tower's speed-up and deeper than the explorations go", ["TrapSetupImmediateCompletePopup"]),
            new("the finish-now window of the camp's running first build: the city at work runs it, yet its rounds meet the camp's menu only once the build has ended (not looked into further)", ["MovableMilitaryCampBuild"]),
            new("the icon over a building of a daily reward waiting to be claimed: the explorations claim it on the shop's daily page, whose rows they tap one by one, before they meet the icon on most runs (not looked into further)", ["DailyClaimAvailable"]),
            new(UnreachedWindows.OnSomeRunsOnly,
                ["BuildingUpMenu.HospitalMenu", "ConstructionWorkerStackableUsePopup", "HospitalTimeHelp", "MovableHealingWard", "MovableHealingWardDemolish", "TrapSetupInProgressPopup", "TroopTalk", "TroopTierUpgrade"]),
        ];
}
