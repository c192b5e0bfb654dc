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
            new("the forge window's notice for a piece that cannot be crafted while the forge building levels up, and the craft's effect: no exploration reaches the forge window while its building levels up, nor takes or enhances a piece there (not looked into further)",
                ["ForgeGearCraftImpossible", "SmithEffectPopup"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["BlacksmithTimeHelp", "BuildingMenu.BlacksmithMenu", "GemDismantleCountPopup", "LordGearDeficientMaterialNoticePopup"]),
            new("the take button at the forge building: no control or event of the game opens it (the done icon over the forge takes the piece itself)", ["CraftComplete"]),
            new("a page, panel or popup of the forge window's enhance and dismantle tabs: the forge window is reached, yet its enhance and dismantle tabs are not pressed (not looked into further)",
                ["ForgeGearEnhanceInfoTitle", "ForgeGearEnhanceButton", "ForgeGearDismantleButton", "ForgeDismantleWarningPopup", "LordGearMaterialBuyPopup"]),
            new("the gem list and slot detail of the forge window, opened from its gem slots, which the explorations do not tap (not looked into further)", ["ForgeGem", "ForgeGearGemSlotInfo"]),
            new("the gem shop's popups for a lacking material, a dismantle and a gem's effect: the gem shop's tabs are reached, yet not these (not looked into further)",
                ["GemCraftDeficientMaterialPopup", "GemDismantlePopup", "GemEffectPopup"]),
            new("the dismantle question of the armory's gear tab, asked for an unworn piece; the sample player's pieces the gear tab shows first are worn", ["LordGearDismantlePopup"]),
            new("the forge's option tooltip, opened by the set-bonus information button of the forge window for the chosen set: the explorations press the button where the set list is not rolled to its rows (the forge at work's), or after a category without sets was chosen (not looked into further)", ["ForgeOptionTooltip"]),
        ];
}
