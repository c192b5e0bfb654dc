namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the alliance's warfare (rallies, reinforcements, alliance buildings) that the explorations do not reach, each with the reason.</summary>
internal static class WarfareUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the rally start against an alliance building, opened by the two alliance building focus menus, which the game opens from nowhere (see the map's list); the building's information bubble starts its rally through its own popup",
                ["PopupRallyForAllianceBuilding"]),
            new("the recall of the player's reinforcement still on its way to an ally's castle, from that castle's reinforcement rows: a reinforcement reaches the allies near the castle within a minute or two, and the rounds come to the castle's rows minutes after their start, when a reinforcement stands in the castle (whose recall asks through a notice instead)",
                ["ReinforcementSquadReturningPopup"]),
        ];
}
