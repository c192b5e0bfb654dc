namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the alliance's warfare (rallies, reinforcements, alliance buildings) that the explorations do not reach, each with the reason.</summary>
internal static class WarfareUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the rally start against an alliance building, opened by the two alliance building focus menus, which the game opens from nowhere (see the map's list); the building's information bubble starts its rally through its own popup",
                ["PopupRallyForAllianceBuilding"]),
        ];
}
