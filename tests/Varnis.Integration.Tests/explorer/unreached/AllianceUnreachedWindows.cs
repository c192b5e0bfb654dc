namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The alliance's windows and helps that the explorations do not reach, each with the reason.</summary>
internal static class AllianceUnreachedWindows
{
    private const string NoAlliance = "an alliance's help or window: the alliance member's exploration stays in the city, where no research or forge runs to be helped with, and the map's exploration, where the alliance's marks, rallies, carts, altar, towers and boss parties would be, has a player in no alliance";

    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new(NoAlliance, ["AcademyTimeHelp", "RallyButton", "RallyPopup", "StrongholdRallyPopup", "TransportPopup",
                "FieldAllianceMark", "BuildingMenu.HallOfAllianceMenu", "BuildingUpMenu.HallOfAllianceMenu", "BuildingInfo.HallOfAlliance", "BuildingUpPopup.HallOfAlliance",
                "FocusMenuAltarOfBlood", "AltarOfBlood", "AllyRampartTowerReinforcementMark", "EnemyRampartTowerReinforcementMark", "ReinforcementStatus", "MyRampartTowerReinforcementMark", "BossMonsterAPartyPanel",
                "AllianceReinforcementStatus", "AllianceReinforcementTroopByTierStatusWindow", "AllianceReinforcementTroopByTypeStatusWindow"]),
            new("opened by the request button of the alliance's resource request list, which the explorations do not reach from the list they open", ["AllianceResourceRequestPopup"]),
            new("the alliance research windows the alliance member's exploration does not reach from the alliance's panel: it opens the main research window and its first category, then goes on; no research of its alliance runs, waits for the master or is recommended",
                ["AllianceResearchDevelopmentWindow", "AllianceResearchCooperationWindow", "AllianceResearchTerritoryWindow",
                "AllianceResearchRequestPopup", "AllianceResearchProgressingPopup", "AllianceResearchMasterPopup", "AllianceResearchOptionInformationPopup"]),
            new("the alliance shop's quantity popup: the shop buys directly, and no window of the game opens it", ["AllianceShopPurchaseConfirmPopup"]),
            new("the notice editor of the alliance's panel, whose button shows to R4 and R5 only: the alliance member's exploration is an R1 member", ["AllianceNoticePopup"]),
            new("the grade control of the member popup, offered to R4 and R5 only: the alliance member's exploration is an R1 member", ["AllianceMemberGradeControlPopup"]),
            new("the confirmation of the alliance's dissolution, opened by the management menu's dissolution button, which shows to the leader only: the alliance member's exploration is an R1 member", ["AllianceDisbandPopup"]),
            new("the alliance's settings, which the management menu offers to R4 and R5 only: the alliance member's exploration is an R1 member", ["AllianceManagementTab"]),
            new("the notice that a rally needs an alliance, opened by the enemy castle's focus menu, which the game opens from nowhere (above)", ["AllianceJoinNoticePopup"]),
            new("the timer help menu and the page it opens: no window of the game offers the menu", ["TimeHelpMenu", "TimeHelpPage"]),
            new("the present box's own empty result window: no control opens it, the opened present's rewards show in the mail reward result", ["AllianceBoxPresentRewardResult"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["AllianceBoxPresentRewardPreview"]),
        ];
}
