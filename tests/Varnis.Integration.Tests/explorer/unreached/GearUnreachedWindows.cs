namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the forge, the armory, the lord's gear and the gems that the explorations do not reach, each with the reason.</summary>
internal static class GearUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the result of a gear craft: the forge window is reached, yet no craft is taken there (not looked into further)",
                ["LordGearCraftResultPopup"]),
            new("the craft's paid finish: the speed-up of the forge's craft asks it only of a player whose gold pays for it, and the forge at work's player, whose day-long craft the rounds need running, has too little",
                ["CraftingImmediateCompletePopup"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["BlacksmithTimeHelp", "BuildingMenu.BlacksmithMenu"]),
            new("the take button at the forge building: no control or event of the game opens it (the done icon over the forge takes the piece itself)", ["CraftComplete"]),
            new("the slot detail of the forge window, opened from a gem slot of the gem list's piece, which the explorations do not tap (not looked into further)", ["ForgeGearGemSlotInfo"]),
        ];
}
