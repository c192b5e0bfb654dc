namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The kingdom map's windows, marks and menus that the explorations do not reach, each with the reason.</summary>
internal static class MapUnreachedWindows
{
    private const string MapFocusMenu = "a focus menu of the map that the game opens from nowhere: selecting a castle opens its information popup (CastleInfo) instead and selecting an alliance building its information bubble or the altar's menu, the two castle menus open only each other, when a castle's alliance changes while one is open, and the two alliance building menus are opened by nothing";

    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("nothing in the game opens it: no view of a castle asks for the mark with the player's picture", ["FieldCastleThumbnail"]),
            new(MapFocusMenu, ["FocusMenuAllianceBuilding", "FocusMenuAllyCastle", "FocusMenuEnemyAllianceBuilding", "FocusMenuEnemyCastle"]),
            new("marks the stronghold the map's search found: the search's kind tabs share one place, whose search button the explorations press for the tab open last (iron), whose search selects the site it found instead",
                ["FieldSearchIndicator"]),
            new("tells that the castle was put off the map; the sample castle always stands on it", ["MapOut"]),
            new("the march tag over a fight: nothing in the game opens it", ["FieldMarchOnAttack"]),
            new("the fight of the player's own march against a monster, which the leader's exploration sends before its rounds: its battle plays at the monster from the march to its end, but the notices of its end (the lord's exp, the power change, a lost fight's, the monster's words) do not show there (not looked into further: the march turns home with the return delay after the impact, and a march turning home finishes its battle's timeline, which comes to its power change only after the engage and a combat of that same delay)",
                ["FieldLordExpGain", "FieldPowerChangeLose", "FieldPowerChangeWin", "MonsterTalk"]),
            new("the reward toast over a world boss minion that the player's own march holds when its reward comes: the explorations' marches hold no minion", ["FieldToastReward"]),
        ];
}
