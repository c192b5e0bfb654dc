namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The windows of the game that the explorations do not reach, each with the reason. A window reached on one run and
/// not on another (a job that ends a few frames sooner when the machine is busy) stays listed: the test prints it.
/// </summary>
public static class UnreachedWindows
{
    private const string NoAlliance = "an alliance's help or window: the alliance member's exploration stays in the city, where no research or forge runs to be helped with, and the map's exploration, where the alliance's marks, rallies, carts, altar, towers and boss parties would be, has a player in no alliance";
    private const string OtherLevelUp = "shows while this building levels up: the city has two workers, which each city exploration's first level-ups take (the hall's and the hospital's from the sample city, the storehouse's and the academy's in the alliance member's city, whose buildings are tapped from the last), so no level-up of this one runs when they tap it";
    private const string MapFocusMenu = "a focus menu of the map that the game opens from nowhere: selecting a castle opens its information popup (CastleInfo) instead, and the two castle menus open only each other, when a castle's alliance changes while one is open";
    private const string NoWard = "the paid finish and tear-down of the alliance member's camp and ward: each lies behind its level-up or tear-down running, and the explorations' level-ups of them are free and end at once";
    private const string LaterWindow = "opened by a control whose own window is not built yet: the control says \"This content is not ready yet.\"";
    private const string SessionControl = "behind the account button, which the explorations leave alone: it signs the session out";
    private const string DeveloperTool = "a developers' tool or a catalogue sample; the game itself never opens it";
    private const string Tutorial = "belongs to the tutorial, which a sample run counts as done";

    public static IReadOnlyDictionary<string, string> Reasons { get; } = Build(
        (NoAlliance, ["AcademyTimeHelp", "RallyButton", "RallyPopup", "StrongholdRallyPopup", "TransportPopup",
            "FieldAllianceMark", "BuildingMenu.HallOfAllianceMenu", "BuildingUpMenu.HallOfAllianceMenu", "BuildingInfo.HallOfAlliance", "BuildingUpPopup.HallOfAlliance",
            "FocusMenuAltarOfBlood", "AltarOfBlood", "AllyRampartTowerReinforcementMark", "EnemyRampartTowerReinforcementMark", "ReinforcementStatus", "MyRampartTowerReinforcementMark", "BossMonsterAPartyPanel",
            "AllianceReinforcementStatus", "AllianceReinforcementTroopByTierStatusWindow", "AllianceReinforcementTroopByTypeStatusWindow"]),
        ("opened by the request button of the alliance's resource request list, which the explorations do not reach from the list they open", ["AllianceResourceRequestPopup"]),
        ("the recall and troop total popups of the reinforcement status windows, which are not built yet", ["ReinforcementSquadReturningPopup", "ReinforcementTotalPopup"]),
        ("the notice of a card won as a reward; no reward the explorations take gives a card", ["CardNoticeMessage"]),
        ("no control or event that the explorations meet opens it", ["EmphasisAlert"]),
        ("the alliance research windows the alliance member's exploration does not reach from the alliance's panel: it opens the main research window and its first category, then goes on; no research of its alliance runs, waits for the master or is recommended",
            ["AllianceResearchDevelopmentWindow", "AllianceResearchCooperationWindow", "AllianceResearchTerritoryWindow",
            "AllianceResearchRequestPopup", "AllianceResearchProgressingPopup", "AllianceResearchMasterPopup", "AllianceResearchOptionInformationPopup"]),
        ("the alliance shop's quantity popup: the shop buys directly, and no window of the game opens it", ["AllianceShopPurchaseConfirmPopup"]),
        ("the recall question of the flag over the player's own gathering march: the flag's button has the path of the flag over the other player's gatherer, which the map's exploration taps first (it asks nothing there) and does not tap again",
            ["HarvestBattleTroopWithdrawPopup"]),
        ("behind the information button of the focus menu of the player's own march; the exploration presses the menu's speed-up first, which brings the march home, and the menu does not show again",
            ["DivisionCompositionViewer"]),
        ("nothing in the game opens it yet: no window asks to scout an enemy alliance's building", ["ScoutConfirmPopupEnemyAllianceBuilding"]),
        ("the detail of a rally, opened from a war row's detail button: the stand-in world's alliance member sees no rally of his alliance in the war window", ["WarInfoRallyDetailPopup"]),
        ("the placement of an alliance building, behind the build button of the territory window's cards: the alliance member's exploration is an R1 member, whose cards tell why it may not build", ["AllianceBuildingLocationConfirmPopup"]),
        ("the rally start of an alliance building: no alliance building stands in the stand-in world, so no focus menu offers its rally button", ["PopupRallyForAllianceBuilding"]),
        ("the intro of the military district, whose sub-scene nothing enters yet", ["DistrictOpening"]),
        ("the opening's rain overlay; nothing in the game opens it", ["EnvironmentEffect"]),
        ("the finish-now windows of a movable building's running build, opened by the construction queue's speed-up: the sample city runs no such build, and building one into the free slot lies deeper than the explorations go",
            ["MovableHealingWardBuild", "MovableMilitaryCampBuild", "MovableResourceBuild"]),
        ("the crosses over the hospital's objects; no window of the game opens them yet", ["SanctuaryGreenCross", "SanctuaryRedCross"]),
        ("the level-up window of a building whose tap opens no level-up: the blacksmith, the gambling den and the hall of glory say their content is not ready, the guardian temple opens the guardian's own scene, and the watchtower's menu offers the sample's watchtower no level-up",
            ["Blacksmith", "GamblingDen", "HallOfGlory", "GuardianTemple", "BuildingUpPopup.Watchtower"]),
        (OtherLevelUp, ["BuildingUpMenu.CityWallMenu", "BuildingUpMenu.BarracksMenu", "BuildingUpMenu.BlacksmithMenu", "BuildingUpMenu.HallOfWarMenu",
            "BuildingUpMenu.TrapTowerMenu", "BuildingUpMenu.WatchtowerMenu", "BuildingLevelUpFree",
            "LevelUpImmediateCompletePopup", "BuildingTagLevel", "BuildingTagName"]),
        (MapFocusMenu, ["FocusMenuAllianceBuilding", "FocusMenuAllyCastle", "FocusMenuEnemyAllianceBuilding", "FocusMenuEnemyCastle"]),
        ("opened when an alliance building on the map is selected; the map shows no alliance buildings yet (their map objects come with the alliance's warfare)", ["FocusMenuDetailAllianceBuilding"]),
        ("the menu of another player's march on its way; the map's exploration meets other players' marches only where they stand (gathering, holding a camp), where a tap opens the site's panel",
            ["HeroSquadInfoElseMenu"]),
        ("the menu of the player's own march on its way home: shown when the tap on the march's schedule row comes while the recalled gatherer walks home, on some runs only",
            ["HeroSquadReturnMenu"]),
        (NoWard, ["MovableHealingWardLevelUpImmediately", "MovableHealingWardTearDown", "MovableMilitaryCampLevelUpImmediately", "MovableMilitaryCampTearDown"]),
        ("the menu of a movable building's first build: the city's exploration builds a camp into the free slot (from the slot's build list), and the build ends at once for free, so its menu never shows", ["SuperBuildingBuildMenu"]),
        (LaterWindow, ["StatChangeDirection", "RandomBoxProductList", "RandomBoxResultPopup", "StackableBuyPopup",
            "CastleLocationCashConfirmPopup", "HeroRoadShopPopup", "MvpHeroInformation", "MvpHeroVideoPlayer", "VideoSkipButton"]),
        ("the cash shop's gold pass page: the shop makes no gold pass tab and no sample store category names the page", ["CashShopWindowPageGoldPass"]),
        (SessionControl, ["AccountLinkPopup", "ProviderSelectorPopup", "ProviderSwitchPopup", "SettingsAccount"]),
        ("a job kind's own speed-up window: every speed-up control of the game opens the general speed-up window, and these open from the catalogue",
            ["AccelerationBuildingLevelUp", "AccelerationCrafting", "AccelerationTroopCure", "AccelerationResearchSkillLevelUp", "AccelerationSetupTrap",
            "AccelerationMovableResourceLevelUp", "AccelerationMovableResourceTearDown", "AccelerationMovableHealingWardLevelUp", "AccelerationMovableHealingWardTearDown",
            "AccelerationMovableMilitaryCampLevelUp", "AccelerationMovableMilitaryCampTearDown", "AccelerationSummonInfantry", "AccelerationSummonRanged",
            "AccelerationSummonRider", "AccelerationSummonSiegeWeapon"]),
        (DeveloperTool, ["AddTroopButton", "LogBox", "TroopTempUi", "SampleListWindow", "DummyUiBehaviour", "ClientOlympiadTovrin", "ClientOlympiadKelbar", "ClientOlympiadPellor"]),
        ("opened by the developer panel's log button, in the panel's last row below its visible ones; the explorations do not scroll the panel", ["LogPopup"]),
        ("opened by the developer panel's preset and centre-point controls, which the explorations do not reach in the panel", ["VipCheatPopup", "CenterPoint"]),
        (Tutorial, ["CardInfoTutorial", "BuildingTagNameForTutorial", "LordStatusPanelForTutorial", "ResourceStatusPanelForTutorial", "TutorialFieldSideGradation", "VideoPlayerForTutorial", "Dialog", "TutorialEclipceShadow", "TutorialFieldGateHoleByButton", "TutorialMyCastleGateHoleByButton"]),
        ("covers a window that builds a long list over several frames; no list the explorations open is that long", ["FastThrobber"]),
        ("shows when action points are gained; the explorations gain none", ["ActionPointGainMessage"]),
        ("the notice editor of the alliance's panel, whose button shows to R4 and R5 only: the alliance member's exploration is an R1 member", ["AllianceNoticePopup"]),
        ("the grade control of the member popup, offered to R4 and R5 only: the alliance member's exploration is an R1 member", ["AllianceMemberGradeControlPopup"]),
        ("the confirmation of the alliance's dissolution, opened by the management menu's dissolution button, which shows to the leader only: the alliance member's exploration is an R1 member", ["AllianceDisbandPopup"]),
        ("the alliance's settings, which the management menu offers to R4 and R5 only: the alliance member's exploration is an R1 member", ["AllianceManagementTab"]),
        ("the notice that a rally needs an alliance, opened by the enemy castle's focus menu, which the game opens from nowhere (above)", ["AllianceJoinNoticePopup"]),
        ("the timer help menu and the page it opens: no window of the game offers the menu", ["TimeHelpMenu", "TimeHelpPage"]),
        ("the present box's own empty result window: no control opens it, the opened present's rewards show in the mail reward result", ["AllianceBoxPresentRewardResult"]),
        ("opens when the gacha's pick-up box has played its opening after the claim's reply; the explorations tap the box and go on before its clips end", ["GachaPickupRewardPopup"]),
        ("the biweekly festival's windows, behind the calendar's second festival and its buttons, a tap deeper than the explorations go steadily", ["BiweeklyPointFestivalPopup", "BiweeklyPointFestivalRankingPopup", "BiweeklyPointFestivalRankingRewardPopup", "BiweeklyFestivalRankingHistoryPopup"]),
        ("the boss raid festival's window: the sample world runs no boss raid", ["BossRaidPointFestivalPopup"]),
        ("the schedule of a festival not begun yet, from its calendar bar: the sample world's festival runs from the day before the world started", ["FestivalScheduleDescPopup"]),
        ("the flights of skill points and items from the reward windows that the explorations do not reach", ["RewardParticleSp"]),
        ("marks a stronghold found by the map's search, whose search lies deeper than the explorations go", ["FieldSearchIndicator"]),
        ("the item count picker; no control the explorations reach opens it", ["StackableUsePopup"]),
        ("the consents are asked only in Korea and the European Union; the sample platform stands elsewhere", ["AgreementPopup", "AgreementEuPopup"]),
        ("shows for a banned account; the sample player is not banned", ["BanInfoPopup"]),
        ("shows when the client's version is behind the one the server asks for; the stand-in asks for this one", ["NoticeForceUpdate", "NoticeSoftUpdate"]),
        ("the platform's permission questions; the local platform asks none", ["NoticePermission", "NoticePermissionConfirm"]),
        ("the title after a reset (a kingdom transfer, a restart): the restart control is left alone, for it ends the session", ["GameTitleSecond"]),
        ("shows when the connection is lost; the loopback server stays up", ["DisconnectedAndRestart"]),
        ("tells that the castle was put off the map; the sample castle always stands on it", ["MapOut"]),
        ("the week's login reward, offered when the game comes back from the background; a headless run never goes there", ["AttendanceWeek"]),
        ("dialogs that their openers fill in beforehand; no control the explorations reach opens them", ["CommonPopup", "WarningMessage"]),
        ("shows when a shield or anti-scout item would replace one still running; the explorations use none while one runs", ["EffectReplaceNoticePopup"]),
        ("the status popups that stand beside the windows asking for them; no window the explorations reach asks for them", ["LordStatusPopup", "ResourceStatusPopup"]),
        ("the reward of a box or a finished quest, opened through the reward windows; no box is opened within the explorations' depth", ["RewardCommonPopup2"]),
        ("a world boss reward, opened by the reward records; the explorations fight no boss", ["BossMonsterAReward"]),
        ("the world boss's status popup, the minion's box and description, and the marks over bosses and minions, which their map objects open at the map's nearest zoom only; the map's exploration may not pass one there", ["BossMonsterAProgress", "BossMonsterAMinionOccupierTag", "BossMonsterAMinionRestoreProgress", "BossMonsterAStatusPopup", "BossMonsterAMinionStatusBox", "BossMonsterAMinionInfoPopup", "BossMonsterAPartyButton", "BossMonsterAMinionHeroSquadPopup"]),
        ("shows while the academy researches; no research runs while the explorations look", ["AcademyWork"]),
        ("the running treatment's window and its paid finish: the explorations start a treatment from the hospital's window and reach the hospital's menu while it treats, yet not these (not looked into further)",
            ["SanctumTreatmentProgressingWindow", "TreatmentImmediateCompletePopup"]),
        ("the armory's other tabs, the gem windows and the gear popups lie deeper than the explorations go (the lord panel, the profile, its armory button, the gear tab, then these)",
            ["ArmoryMaterialTab", "ArmoryGemTab", "ArmoryGearForgeTab", "ArmoryGemUse", "ArmoryGearChoice", "ArmoryGemDismantle", "ArmoryGemBook", "GemEnhancePopup", "GemEnhanceResultPopup", "LordGearEnhancePopup", "LordGearEnhanceResultPopup", "LordGearCraftResultPopup"]),
        ("the barracks' paid finish and tier upgrade lie deeper than the explorations go (a barracks, its menu, the training window, then these)", ["TrainingImmediateCompletePopup", "TroopTierUpgradeCenterDetailInfoWindow", "TroopTierUpgradeCenterUpgradingWindow"]),
        ("the vault's deposit windows: a deposit is confirmed deeper than the explorations go, so none runs or matures", ["BankDone", "VaultDepositAlreadyInUsePopup", "VaultDepositCompletePopup", "VaultDepositProgressPopup"]),
        ("locked until the castle reaches level 2: the hall's level-up the explorations start ends when the clock moves on before the last round, which unlocks the hall of war one tap from the city and ends before its menu's windows are explored (the menu itself shows on some runs)", ["BuildingInfo.HallOfWar", "BuildingUpPopup.HallOfWar"]),
        ("the trade ship's windows behind its reward, which a tap on the ship collects instead", ["BuildingInfo.TradeShip", "BuildingUpPopup.TradeShip"]),
        ("the icons and unlock of locked and spoiled slot groups; the sample city shows no such group", ["LockedGroupLockIcon", "LockedGroupUnLockEnableIcon", "SpoiledGroupUnlockPopup"]),
        ("the food field's paid finish and its tear-down need it levelling up or chosen for tearing down, deeper than the explorations go", ["MovableResourceLevelUpImmediately", "MovableResourceTearDown", "SuperBuildingLevelUpMenu", "SuperBuildingTearDownMenu"]),
        ("the rented expansion worker's item, asked for only when a job would outlast the rent", ["ConstructionWorkerStackableUsePopup"]),
        ("the guardian's skill windows lie past its main window's part tabs, deeper than the explorations go", ["GuardianSkillGradeResetPopup", "GuardianSkillGradeResetResultPopup", "GuardianSkillGradeUpResultPopup"]),
        ("the hero windows past the hero list's buttons (the guardian's skill, a lacking material, the set list) lie deeper than the explorations go", ["GuardianSkillPopup", "HeroInfoDeficientMaterialPopup", "HeroSetListPopup"]),
        ("the forge's icons, its idle menu, the forge window and information they open, and its craft's paid finish: the sample forge's craft ends two minutes into the run, so which icon or menu shows when the explorations pass varies, and the paid finish behind the crafting forge's speed-up lies deeper than they go",
            ["BlacksmithDone", "BlacksmithIdle", "BlacksmithTimeHelp", "BlacksmithWork", "LordGearCrafting", "CraftingImmediateCompletePopup", "BuildingMenu.BlacksmithMenu", "UI.Forge", "BuildingInfo.Forge"]),
        ("a companion or popup of the forge window, which the explorations do not reach steadily (the forge's icons and menus above)",
            ["ForgeGear", "ForgeGearCraftButton", "ForgeGearCraftImpossible", "ForgeGearEquipButton", "ForgeGearTakeoffButton", "ForgeGearGetButton",
                "LordGearDeficientMaterialNoticePopup", "SmithEffectPopup", "ForgeGearCraftingButton", "ForgeGearCraftingNotify", "ForgeGearInfoTitleWithTaps", "ForgeGearInfoTitleWithoutTaps"]),
        ("the take button at the forge building; no control of the game opens it (the done icon over the forge takes the piece itself)", ["CraftComplete"]),
        ("a page, panel or popup of the forge window's enhance and dismantle tabs, behind the forge window the explorations do not reach steadily (the forge's icons and menus above)",
            ["ForgeGearEnhanceInfoTitle", "ForgeGearEnhanceButton", "ForgeGearDismantleButton", "ForgeDismantleWarningPopup", "LordGearMaterialBuyPopup"]),
        ("the dismantle question of the armory's gear tab, asked for an unworn piece; the sample player's pieces the gear tab shows first are worn", ["LordGearDismantlePopup"]),
        ("the gem list and slot detail of the forge window, opened from its gem slots, which the explorations do not tap (not looked into further)", ["ForgeGem", "ForgeGearGemSlotInfo"]),
        ("the gear inventory's gem picker, which opens from a gem slot of the chosen piece, a tap deeper than the explorations go", ["LordGearInventoryGemPopup"]),
        ("the forge's option tooltip, opened by the set-bonus and payback information buttons of the forge window, which the explorations do not tap (not looked into further)", ["ForgeOptionTooltip"]),
        ("the gem shop, its tabs and popups, opened from the forge's menus and the forge window's gem list, which the explorations do not reach (not looked into further)",
            ["GemShop", "GemShopCraft", "GemShopDismantle", "GemShopHolding", "GemShopGemInfoTitle", "GemCraftDeficientMaterialPopup", "GemDismantleCountPopup", "GemDismantlePopup", "GemEffectPopup"]),
        ("the gem description, which the gem book opens from a gem, a tap deeper than the armory windows above", ["GemInfoPopup"]),
        ("the caption over a hero skill's tap, which no skill window in the game opens yet", ["HeroSkillCaption"]),
        ("the lacking-item notice that leads to the item or the cash shop; the windows that open it (the march speed-up and return menus, the war information rows, the gacha draws) do not yet", ["ShopMoveCommonPopup"]),
        ("shows when the lord's level rises; the explorations give the lord no experience", ["LordLevelupPopup"]),
        ("research windows past the Development tree the explorations reach from the academy's idle icon: the category rows share one control, which the explorations tap once (on the first row), and these popups need a research running, a skill mastered or a tap deeper than the explorations go", ["ResearchSkillTreeBattle", "ResearchSkillTreeDefense", "ResearchSkillTreeResources",
            "ResearchSkillResearchingPopup", "ResearchSkillMasterPopup", "ResearchSkillImmediateCompletePopup",
            "ResearchSkillInformationPopupColumn3", "ResearchSkillInformationPopupColumn4", "ResearchSkillInformationPopupColumn5"]),
        ("the academy's menu while it researches; no research runs while the explorations look", ["ActingMenu.AcademyMenu"]),
        ("reached on some runs only: missed once the alliance member's city gained its hall of alliance and the forge its window, which take taps from the same rounds (not looked into further)", ["BuildingUpMenu.AcademyMenu"]),
        ("the hospital's level-up menu: missed on runs where the city's event corner (festival banner, shop icons) takes the taps of the rounds in which the hospital's level-up was reached", ["BuildingUpMenu.HospitalMenu"]),
        ("confirms a lord's new name, typed in a field the explorations leave empty", ["LordNameChangeConfirm"]),
        ("the monster battle's troop bars, the hunting combo panel and its named-monster notice: no caller opens them yet or reports monster battles, kills and combo ends to them", ["MonsterBattleStatus", "HuntingCombo", "TakenNamed"]),
        ("shows when the operation level rises while the secret operations' window is open; the level rises with cleared missions' rewards, and the map's exploration clears none (its attack on an operation's monster lies deeper than it goes)", ["SecretOperationLevelResultPopup"]),
        ("the trading post's list refresh, past the trading post's own window", ["TradingPostListUpdatePopup"]),
        ("a battle of the player's own march against a monster or a castle, whose send lies deeper than the explorations go", ["FieldLordExpGain", "FieldMarchOnAttack", "FieldPowerChangeLose", "FieldPowerChangeWin", "FieldToastReward", "MonsterTalk"]),
        ("tags over world objects that the seeded kingdom near the sample castle does not have (named marches, titled lords, event monsters' bubbles, rescue camps)", ["NamedTag", "FieldUserTitleTag", "RescueCampPopup"]),
        ("the guide's mark over an empty building slot, shown while a quest guide points at one; no sample quest guides to an empty slot", ["QuestGuideIndicator"]),
        ("offered from the VIP barter when a purchase lacks resources; the explorations' barter presses never lack them", ["ResourceShortagePopup"]),
        ("the trap set-up's finish-now window, opened by the speed-up window's finish button, one window past the trap tower's speed-up and deeper than the explorations go", ["TrapSetupImmediateCompletePopup"]),
        ("the way to a picture of the player's own, behind the camera button of the profile's picture panel: not reached on these runs; the confirmation also needs a picture file named in the path prompt", ["LordThumbnailChangeUploadPopup", "PicturePathPrompt", "LordThumbnailChangeConfirmPopup"]),
        ("the summary of reading and collecting all mails: of the seeded mails the notice is left out of it and the gift is past its period, so it gives nothing and the summary does not open",
            ["MailRewardResultPopup"]),
        ("the purchase recommendations of the city and the caller's one product: the sample recommendation table offers none, and nothing in the game opens the caller's one", ["CashRecommandPopupBuildequip", "CashRecommandPopupHero", "CashRecommendPopup"]),
        ("the starter offer, opened by the HUD's starter icon while the account is a starter: the sample settings give no starter period", ["StarterPackagePopup"]),
        ("the star-up result shows 1.7 s after a star-up, from the hero information; the explorations tap the skill button next, and the skill window takes the hero information's place, which ends that wait", ["HeroInfoStarUpPopup"]),
        ("reached on most runs but not all: whether the rounds meet it depends on which jobs have ended and which HUD icons and alerts show when they pass (not looked into further)",
            ["ActingMenu.HospitalMenu", "AllianceBoxPresentRewardPreview", "BuildingMenu.HallOfWarMenu", "BuildingUpMenu.AuctionHouseMenu", "BuildingUpMenu.StorehouseMenu", "CashShopWindowPageDayshop",
                "CashShopWindowResult", "DailyClaimAvailable", "FieldGateHoleFromGuardianSubScene", "FieldHoverIcon", "GuardianSkillGradeUpPopup", "GuardianSkillOptionInformationPopup",
                "HeroRoadStageReward", "HeroSquadFocusMenu", "HospitalDone", "HospitalTimeHelp", "HospitalWork", "LordRankingButtonInPopup",
                "MessagePopup", "MovableHealingWard", "MovableHealingWardDemolish", "NoticePopup", "RewardCommonPopup", "RewardParticleStackable",
                "TrainingGroundInfoDetail", "TrainingGroundInfoSummary", "TrapSetupInProgressPopup", "TrapTower", "TrapTowerDone", "TroopTalk",
                "TroopTierUpgrade", "VideoPlayer", "WaitingMessage"]));

    private static Dictionary<string, string> Build(params (string Reason, string[] Names)[] groups)
    {
        var reasons = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (reason, names) in groups)
        {
            foreach (var name in names)
            {
                reasons.Add(name, reason);
            }
        }

        return reasons;
    }
}
