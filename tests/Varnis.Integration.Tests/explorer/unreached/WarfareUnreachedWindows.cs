namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the alliance's warfare (rallies, reinforcements, alliance buildings) that the explorations do not reach, each with the reason.</summary>
internal static class WarfareUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the recall and troop total popups of the reinforcement status windows, which are not built yet", ["ReinforcementSquadReturningPopup", "ReinforcementTotalPopup"]),
            new("the detail of a rally, opened from a war row's detail button: the stand-in world's alliance member sees no rally of his alliance in the war window", ["WarInfoRallyDetailPopup"]),
            new("the placement of an alliance building, behind the build button of the territory window's cards: the alliance member's exploration is an R1 member, whose cards tell why it may not build", ["AllianceBuildingLocationConfirmPopup"]),
            new("the rally start of an alliance building: no alliance building stands in the stand-in world, so no focus menu offers its rally button", ["PopupRallyForAllianceBuilding"]),
            new("the windows of an alliance building on the map: no alliance building stands in the stand-in world, so nothing on the map selects one",
                ["AllianceBuildingInfo", "AllianceBuildingStationedInfo", "AllianceBuildingWithdrawPopup", "AllianceBuildingRallyPopup", "FieldAllianceBuildingTag"]),
            new("opened when an alliance building on the map is selected; the map shows no alliance buildings yet (their map objects come with the alliance's warfare)", ["FocusMenuDetailAllianceBuilding"]),
        ];
}
