namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the city's buildings and troops (menus, icons, level-ups, jobs) that the explorations do not reach, each with the reason.</summary>
internal static class CityUnreachedWindows
{
    private const string OtherLevelUp = "shows while this building levels up: the city has two workers, which each city exploration's first level-ups take (the hall's and the hospital's from the sample city, the storehouse's and the academy's in the alliance member's city, whose buildings are tapped from the last), so no level-up of this one runs when they tap it";
    private const string NoWard = "the paid finish and tear-down of the alliance member's camp and ward: each lies behind its level-up or tear-down running, and the explorations' level-ups of them are free and end at once";

    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the finish-now windows of a movable building's running build, opened by the construction queue's speed-up: the sample city runs no such build, and building one into the free slot lies deeper than the explorations go",
                ["MovableHealingWardBuild", "MovableMilitaryCampBuild", "MovableResourceBuild"]),
            new("the crosses over the hospital's objects; no window of the game opens them yet", ["SanctuaryGreenCross", "SanctuaryRedCross"]),
            new("the level-up window of a building whose tap opens no level-up: the blacksmith, the gambling den and the hall of glory say their content is not ready, the guardian temple opens the guardian's own scene, and the watchtower's menu offers the sample's watchtower no level-up",
                ["Blacksmith", "GamblingDen", "HallOfGlory", "GuardianLevelUpPopup", "BuildingUpPopup.Watchtower"]),
            new(OtherLevelUp, ["BuildingUpMenu.CityWallMenu", "BuildingUpMenu.BarracksMenu", "BuildingUpMenu.BlacksmithMenu", "BuildingUpMenu.HallOfWarMenu",
                "BuildingUpMenu.TrapTowerMenu", "BuildingUpMenu.WatchtowerMenu", "BuildingLevelUpFree",
                "LevelUpImmediateCompletePopup", "BuildingTagLevel", "BuildingTagName"]),
            new(NoWard, ["MovableHealingWardLevelUpImmediately", "MovableHealingWardTearDown", "MovableMilitaryCampLevelUpImmediately", "MovableMilitaryCampTearDown"]),
            new("the menu of a movable building's first build: the city's exploration builds a camp into the free slot (from the slot's build list), and the build ends at once for free, so its menu never shows", ["SuperBuildingBuildMenu"]),
            new("shows while the academy researches; no research runs while the explorations look", ["AcademyWork"]),
            new("the running treatment's window and its paid finish: the explorations start a treatment from the hospital's window and reach the hospital's menu while it treats, yet not these (not looked into further)",
                ["SanctumTreatmentProgressingWindow", "TreatmentImmediateCompletePopup"]),
            new("the barracks' paid finish and tier upgrade lie deeper than the explorations go (a barracks, its menu, the training window, then these)", ["TrainingImmediateCompletePopup", "TroopTierUpgradeCenterDetailInfoWindow", "TroopTierUpgradeCenterUpgradingWindow"]),
            new("the vault's deposit windows: a deposit is confirmed deeper than the explorations go, so none runs or matures", ["BankDone", "VaultDepositAlreadyInUsePopup", "VaultDepositCompletePopup", "VaultDepositProgressPopup"]),
            new("locked until the castle reaches level 2: the hall's level-up the explorations start ends when the clock moves on before the last round, which unlocks the hall of war one tap from the city and ends before its menu's windows are explored (the menu itself shows on some runs)", ["BuildingInfo.HallOfWar", "BuildingUpPopup.HallOfWar"]),
            new("the trade ship's windows behind its reward, which a tap on the ship collects instead", ["BuildingInfo.TradeShip", "BuildingUpPopup.TradeShip"]),
            new("the icons and unlock of locked and spoiled slot groups; the sample city shows no such group", ["LockedGroupLockIcon", "LockedGroupUnLockEnableIcon", "SpoiledGroupUnlockPopup"]),
            new("the food field's paid finish and its tear-down need it levelling up or chosen for tearing down, deeper than the explorations go", ["MovableResourceLevelUpImmediately", "MovableResourceTearDown", "SuperBuildingLevelUpMenu", "SuperBuildingTearDownMenu"]),
            new("the rented expansion worker's item, asked for only when a job would outlast the rent", ["ConstructionWorkerStackableUsePopup"]),
            new("the academy's menu while it researches; no research runs while the explorations look", ["ActingMenu.AcademyMenu"]),
            new("reached on some runs only: missed once the alliance member's city gained its hall of alliance and the forge its window, which take taps from the same rounds (not looked into further)", ["BuildingUpMenu.AcademyMenu"]),
            new("the hospital's level-up menu: missed on runs where the city's event corner (festival banner, shop icons) takes the taps of the rounds in which the hospital's level-up was reached", ["BuildingUpMenu.HospitalMenu"]),
            new("the trading post's list refresh, past the trading post's own window", ["TradingPostListUpdatePopup"]),
            new("the guide's mark over an empty building slot, shown while a quest guide points at one; no sample quest guides to an empty slot", ["QuestGuideIndicator"]),
            new("the trap set-up's finish-now window, opened by the speed-up window's finish button, one window past the trap tower's speed-up and deeper than the explorations go", ["TrapSetupImmediateCompletePopup"]),
            new(UnreachedWindows.OnSomeRunsOnly,
                ["ActingMenu.HospitalMenu", "BuildingMenu.HallOfWarMenu", "BuildingUpMenu.AuctionHouseMenu", "BuildingUpMenu.StorehouseMenu",
                    "DailyClaimAvailable", "HospitalDone", "HospitalTimeHelp", "HospitalWork", "MovableHealingWard", "MovableHealingWardDemolish",
                    "TrainingGroundInfoDetail", "TrainingGroundInfoSummary", "TrapSetupInProgressPopup", "TrapTower", "TrapTowerDone", "TroopTalk",
                    "TroopTierUpgrade"]),
        ];
}
