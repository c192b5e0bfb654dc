namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The kingdom map's windows, marks and menus that the explorations do not reach, each with the reason.</summary>
internal static class MapUnreachedWindows
{
    private const string MapFocusMenu = "a focus menu of the map that the game opens from nowhere: selecting a castle opens its information popup (CastleInfo) instead, and the two castle menus open only each other, when a castle's alliance changes while one is open";

    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the recall question of the flag over the player's own gathering march: the flag's button has the path of the flag over the other player's gatherer, which the map's exploration taps first (it asks nothing there) and does not tap again",
                ["HarvestBattleTroopWithdrawPopup"]),
            new("behind the information button of the focus menu of the player's own march; the exploration presses the menu's speed-up first, which brings the march home, and the menu does not show again",
                ["DivisionCompositionViewer"]),
            new("nothing in the game opens it yet: no window asks to scout an enemy alliance's building", ["ScoutConfirmPopupEnemyAllianceBuilding"]),
            new("nothing in the game opens it: no view of a castle asks for the mark with the player's picture", ["FieldCastleThumbnail"]),
            new("behind the question of the castle panel's scout whether the player gives up the shield: the player's castle is shielded by the time the map's exploration scouts, and the question's OK, pressed once in the whole exploration, is pressed elsewhere first",
                ["ScoutConfirmPopupEnemyCastle"]),
            new(MapFocusMenu, ["FocusMenuAllianceBuilding", "FocusMenuAllyCastle", "FocusMenuEnemyAllianceBuilding", "FocusMenuEnemyCastle"]),
            new("the menu of another player's march on its way; the map's exploration meets other players' marches only where they stand (gathering, holding a camp), where a tap opens the site's panel",
                ["HeroSquadInfoElseMenu"]),
            new("the menu of the player's own march on its way home: shown when the tap on the march's schedule row comes while the recalled gatherer walks home, on some runs only",
                ["HeroSquadReturnMenu"]),
            new("marks a stronghold found by the map's search, whose search lies deeper than the explorations go", ["FieldSearchIndicator"]),
            new("tells that the castle was put off the map; the sample castle always stands on it", ["MapOut"]),
            new("a battle of the player's own march against a monster or a castle, whose send lies deeper than the explorations go", ["FieldLordExpGain", "FieldMarchOnAttack", "FieldPowerChangeLose", "FieldPowerChangeWin", "FieldToastReward", "MonsterTalk"]),
            new("tags over world objects that the seeded kingdom near the sample castle does not have (named marches, titled lords, event monsters' bubbles, rescue camps)", ["NamedTag", "FieldUserTitleTag", "RescueCampPopup"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["FieldGateHoleFromGuardianSubScene", "FieldHoverIcon", "HeroSquadFocusMenu"]),
        ];
}
