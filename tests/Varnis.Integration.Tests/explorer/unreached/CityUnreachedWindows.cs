namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the city's buildings and troops (menus, icons, level-ups, jobs) that the explorations do not reach, each with the reason.</summary>
internal static class CityUnreachedWindows
{
    private const string OtherLevelUp = "shows while this building levels up: the city at work has a worker for every building, yet its rounds start only the storehouse's, the auction house's, the city wall's, the hospital's and the academy's level-ups, and this building's is not started within them (not looked into further)";
    private const string NoWard = "the paid finish and tear-down of a camp and a ward: each lies behind its level-up or tear-down running; the alliance member's level-ups of them are free and end at once, and the city at work's camp is still in its first build";

    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the finish-now windows of a ward's and a food field's running first build: the city at work runs the camp's first build, whose finish-now window is reached, and no world runs a first build of the other two",
                ["MovableHealingWardBuild", "MovableResourceBuild"]),
            new("the crosses over the hospital's objects: no control or event of the game opens them", ["SanctuaryGreenCross", "SanctuaryRedCross"]),
            new("the level-up window of a building whose tap opens no level-up: a tap on the gambling den or the hall of glory says their content is not ready, and the guardian temple's opens the guardian's own scene, which offers no level-up",
                ["GamblingDen", "HallOfGlory", "GuardianLevelUpPopup"]),
            new("the forge's level-up, offered by its idle menu: the forge crafts for the first two minutes, and of the explorations only the alliance member's meets the idle menu, whose level-up it does not press (not looked into further)", ["Blacksmith", "BuildingUpMenu.BlacksmithMenu"]),
            new("the watchtower's level-up: the watchtower's menu offers none to the sample's watchtower", ["BuildingUpPopup.Watchtower", "BuildingUpMenu.WatchtowerMenu"]),
            new(OtherLevelUp, ["BuildingUpMenu.BarracksMenu", "BuildingUpMenu.HallOfWarMenu", "BuildingUpMenu.TrapTowerMenu"]),
            new("the level tag over a building: no control or event of the game opens it, the name tag shows the level", ["BuildingTagLevel"]),
            new(NoWard, ["MovableHealingWardLevelUpImmediately", "MovableHealingWardTearDown", "MovableMilitaryCampLevelUpImmediately", "MovableMilitaryCampTearDown"]),
            new("shows while the academy researches; no research runs while the explorations look", ["AcademyWork"]),
            new("the running treatment's window and its paid finish: the explorations start a treatment from the hospital's window and reach the hospital's menu while it treats, yet not these (not looked into further)",
                ["SanctumTreatmentProgressingWindow", "TreatmentImmediateCompletePopup"]),
            new("the barracks' paid finish and tier upgrade lie deeper than the explorations go (a barracks, its menu, the training window, then these)", ["TrainingImmediateCompletePopup", "TroopTierUpgradeCenterDetailInfoWindow", "TroopTierUpgradeCenterUpgradingWindow"]),
            new("the vault's deposit windows: a deposit is confirmed deeper than the explorations go, so none runs or matures", ["BankDone", "VaultDepositAlreadyInUsePopup", "VaultDepositCompletePopup", "VaultDepositProgressPopup"]),
            new("locked until the castle reaches level 2: the hall's level-up the explorations start ends when the clock moves on before the last round, which unlocks the hall of war one tap from the city and ends before its menu's windows are explored (the menu itself shows on some runs)", ["BuildingInfo.HallOfWar", "BuildingUpPopup.HallOfWar"]),
            new("the trade ship's windows behind its reward, which a tap on the ship collects instead", ["BuildingInfo.TradeShip", "BuildingUpPopup.TradeShip"]),
            new("the icons and unlock of locked and spoiled slot groups; the sample city shows no such group", ["LockedGroupLockIcon", "LockedGroupUnLockEnableIcon", "SpoiledGroupUnlockPopup"]),
            new("the food field's paid finish and its tear-down, and the menus of a levelling or tearing-down movable building: the city at work's food field at level 2 opens its level-up and tear-down windows, whose confirmations the explorations do not press there (not looked into further)", ["MovableResourceLevelUpImmediately", "MovableResourceTearDown", "SuperBuildingLevelUpMenu", "SuperBuildingTearDownMenu"]),
            new("the rented expansion worker's item, asked for only when a job would outlast the rent", ["ConstructionWorkerStackableUsePopup"]),
            new("the academy's menu while it researches; no research runs while the explorations look", ["ActingMenu.AcademyMenu"]),
            new("the trading post's list refresh, past the trading post's own window", ["TradingPostListUpdatePopup"]),
            new("the guide's mark over an empty building slot, shown while a quest guide points at one; no sample quest guides to an empty slot", ["QuestGuideIndicator"]),
            new("the trap set-up's finish-now window, opened by the speed-up window's finish button, one window past the trap tower's speed-up and deeper than the explorations go", ["TrapSetupImmediateCompletePopup"]),
            new(UnreachedWindows.OnSomeRunsOnly,
                ["HospitalTimeHelp", "MovableHealingWard", "MovableHealingWardDemolish", "TrapSetupInProgressPopup", "TroopTalk", "TroopTierUpgrade"]),
        ];
}
