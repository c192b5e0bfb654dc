namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the forge, the armory, the lord's gear and the gems that the explorations do not reach, each with the reason.</summary>
internal static class GearUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the gem enhancement and its result, and the result of a gear craft: the armory's gem tab and the forge window are reached, yet no gem is enhanced and no craft is taken there (not looked into further)",
                ["GemEnhanceResultPopup", "LordGearCraftResultPopup"]),
            new("the craft's paid finish: it lies behind the crafting forge's speed-up, whose finish-now button the explorations do not reach (not looked into further)",
                ["CraftingImmediateCompletePopup"]),
            new("the forge window's notice for a piece that cannot be crafted: it shows while the forge building levels up, and no exploration reaches the forge window then (not looked into further)",
                ["ForgeGearCraftImpossible"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["BlacksmithTimeHelp", "BuildingMenu.BlacksmithMenu"]),
            new("the take button at the forge building: no control or event of the game opens it (the done icon over the forge takes the piece itself)", ["CraftComplete"]),
            new("the warning before dismantling a piece that holds gems or enhancements: the dismantle tab the explorations reach is of a worn piece, whose dismantle is refused by its kind (not looked into further)",
                ["ForgeDismantleWarningPopup"]),
            new("the slot detail of the forge window, opened from a gem slot of the gem list's piece, which the explorations do not tap (not looked into further)", ["ForgeGearGemSlotInfo"]),
            new("the gem shop's popups for a lacking material, a dismantle and a gem's effect: the gem shop's tabs are reached, yet not these (not looked into further)",
                ["GemCraftDeficientMaterialPopup", "GemDismantlePopup", "GemEffectPopup"]),
            new("the dismantle question of the armory's gear tab, asked for an unworn piece; the sample player's pieces the gear tab shows first are worn", ["LordGearDismantlePopup"]),
        ];
}
